namespace Palisade.Game.Table;

/// <summary>The counted items. The game ships no sheet for it and does not build it.</summary>
public sealed class PropTable(PropInfo asset) : LookupTable<string, PropData>(asset.Data, row => row.Id);
