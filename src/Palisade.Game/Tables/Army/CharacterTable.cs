namespace Palisade.Game.Table;

/// <summary>The player levels.</summary>
public sealed class CharacterTable(CharacterInfo asset) : LookupTable<string, CharacterData>(asset.Data, row => row.Id)
{
    public const int MaxLevel = 50;

    /// <summary>The row of a level; the highest level answers for all above it.</summary>
    public CharacterData? GetDataByLevel(int level)
    {
        var capped = Math.Min(level, MaxLevel);
        return Rows.FirstOrDefault(row => row.Level == capped) ?? Miss($"Do not find CharacterData by level{capped}");
    }
}
