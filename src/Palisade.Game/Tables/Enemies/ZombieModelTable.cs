namespace Palisade.Game.Table;

/// <summary>The enemy figures, with random picks by role and family.</summary>
public sealed class ZombieModelTable(ZombieModelInfo asset) : LookupTable<string, ZombieModelData>(asset.Data, row => row.Id)
{
    public const int OrdinaryRole = 0;
    public const int InfernalRole = 1;
    public const int BossRole = 2;

    /// <summary>The goblin caster, which has no melee attack and so cannot be a minion.</summary>
    public const string NeverSummonedId = "monster_model_301003";

    private string? _lastBossId;

    public List<string> ZombieBossIds { get; } =
        ["monster_model_300001", "monster_model_301001", "monster_model_302000", "monster_model_303001"];

    public ZombieModelData? GetData(string id) => Find(id);

    public ZombieModelData? GetDataLevelTool(string id) => GetData(id);

    public ZombieModelData? GetRandomData(int type) => Global.ArrRandom(WithRole(type));

    /// <summary>An ordinary figure, or one time in a hundred an infernal one.</summary>
    public ZombieModelData? GetRandomZombieModelData() =>
        GetRandomData(RandomHelper.RandomNumber(0, 100) == 0 ? InfernalRole : OrdinaryRole);

    public ZombieModelData? GetRandInfernalData() => GetRandomData(InfernalRole);

    /// <summary>A figure of the family that a boss may summon.</summary>
    public ZombieModelData? GetRandomMonsterData(int monsterType) => Global.ArrRandom(
        Rows.Where(row => row.MonsterType == monsterType && !row.Type.Contains(BossRole) && row.Id != NeverSummonedId).ToList());

    /// <summary>A boss figure, other than the previous one unless the draws run out.</summary>
    public ZombieModelData? GetRandomBossData()
    {
        var bosses = WithRole(BossRole);
        var picked = Global.ArrRandom(bosses);
        while (picked is not null && bosses.Count > 0)
        {
            if (picked.Id != _lastBossId)
            {
                _lastBossId = picked.Id;
                break;
            }

            picked = Global.ArrRandom(bosses);
            bosses.RemoveAll(row => row.Id == picked?.Id);
        }

        return picked;
    }

    public string GetNextBossId(string id) => ZombieBossIds[(ZombieBossIds.IndexOf(id) + 1) % ZombieBossIds.Count];

    public string GetLastBossId(string id) => ZombieBossIds.IndexOf(id) switch
    {
        < 0 => ZombieBossIds[0],
        0 => ZombieBossIds[^1],
        var index => ZombieBossIds[index - 1],
    };

    private List<ZombieModelData> WithRole(int role) => [.. Rows.Where(row => row.Type.Contains(role))];
}
