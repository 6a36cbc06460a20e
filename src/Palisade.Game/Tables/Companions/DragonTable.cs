namespace Palisade.Game.Table;

/// <summary>The dragons. A miss is silent, because the dragon screen probes for neighbours by id.</summary>
public sealed class DragonTable(DragonInfo asset) : LookupTable<string, DragonData>(asset.Data, row => row.Id)
{
    public DragonData? GetDragonData(string id) => Find(id);

    public int GetHatchTime(string id) => Find(id)?.HatchTime ?? 0;

    public int GetSkillCD(string id) => Find(id)?.SkillCD ?? 0;

    public string GetPropNum(string id) => Find(id)?.PropNum ?? "";

    public string? GetDragonModelId(string id, int level) => Find(id)?.ModelId[level];
}
