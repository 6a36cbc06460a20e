namespace Palisade.Game.Table;

/// <summary>The order in which the science shop hands out sciences.</summary>
public sealed class RandomTable(RandomInfo asset) : LookupTable<string, RandomData>(asset.Data, row => row.Id)
{
    public RandomData? GetRandomData(string id) => Find(id, "Do not find RandomData ");
}
