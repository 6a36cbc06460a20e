namespace Palisade.Game.Table;

/// <summary>The projectiles and swing effects of the camp soldiers.</summary>
public sealed class BulletTable(BulletInfo asset) : LookupTable<string, BulletData>(asset.Data, row => row.Id)
{
    public BulletData? GetData(string id) => Find(id, "Do not find bulletData by id ");

    public string GetAttackEffect(string id, bool isSpecial) =>
        GetData(id) is { } row ? (isSpecial ? row.SpecialSource : row.NormalSource) : "";
}
