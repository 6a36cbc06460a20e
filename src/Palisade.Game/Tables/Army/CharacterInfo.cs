namespace Palisade.Game.Table;

/// <summary>The sheet of player levels.</summary>
public sealed class CharacterInfo : TableAsset<CharacterData>;
