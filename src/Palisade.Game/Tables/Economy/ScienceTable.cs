namespace Palisade.Game.Table;

/// <summary>The sciences by the ids that tasks use.</summary>
public sealed class ScienceTable(ScienceInfo asset) : LookupTable<string, ScienceData>(asset.Data, row => row.Id)
{
    public ScienceData? GetData(string id) => Find(id, "Do not find scienceData ");
}
