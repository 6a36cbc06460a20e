namespace Palisade.Game.Table;

/// <summary>The wave bosses by the player's unlock level.</summary>
public sealed class WavebossTable(WavebossInfo asset) : LookupTable<int, WavebossData>(asset.Data, row => row.Level)
{
    /// <summary>The row of the level, or that of level 1 when it has none.</summary>
    public WavebossData GetData(int level) => Find(level) ?? this[1];
}
