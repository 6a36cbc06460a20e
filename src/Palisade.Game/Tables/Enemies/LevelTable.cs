namespace Palisade.Game.Table;

/// <summary>The numbered levels of the level mode.</summary>
public sealed class LevelTable(LevelInfo asset) : LookupTable<string, LevelData>(asset.Data, row => row.Id)
{
    public LevelData? GetLevelData(string id) => Find(id, "Can not find level ad GetLevelData ");

    /// <summary>The level that follows; the last level follows itself.</summary>
    public string GetNextLevelId(string id) =>
        Find(id, "Can not find level ad GetNextLevelId ") is { NextLevel: not "0" } row ? row.NextLevel : id;
}
