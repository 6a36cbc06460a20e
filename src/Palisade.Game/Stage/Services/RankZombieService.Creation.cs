/*
 * Turns a stage's formation into enemies. CreateLevelZombies passes each filled entry to the boss
 * or the ordinary path; both look up the model, pick a class and go through Place to Enlist, which
 * gives the enemy its stats and puts it on the lists that the service steps and searches. Minions
 * go straight to Enlist. GetZombieModel supplies figures and shares _zombieMaterial with
 * RecycleAll, which drops it.
 */
using static Palisade.Game.BattleServices;
using static Palisade.Game.StageServices;

namespace Palisade.Game;

// How enemies come onto the field. One that the tables do not know is logged and left out.
public sealed partial class RankZombieService
{
    private const int MinionFamily = 1;

    private Material? _zombieMaterial;

    public void CreateLevelZombies(string levelId)
    {
        // CreateRankBossAi only raises this flag, so a formation without a boss would otherwise
        // keep the last one's. The lists are not emptied here; Init does that first.
        IsBoss = false;
        foreach (var placed in Tables.RankLevelZombieTable.GetData(levelId).ZombieData.Where(placed => !placed.IsEmpty))
        {
            if (placed.IsBoss) CreateRankBossAi(placed);
            else CreateRankZombieAi(placed);
        }
    }

    public void CreateRankBossAi(ZombieTransData placed)
    {
        if (ModelOf(placed) is not { } model) return;

        var boss = model.Id switch
        {
            RankDeadBossAi.ModelId => new RankDeadBossAi(model),
            RankGoblinBossAi.ModelId => new RankGoblinBossAi(model),
            RankOrcBossAi.ModelId => new RankOrcBossAi(model),
            _ => new RankNormalBossAi(model),
        };
        // A boss without stats for its level is left out before the flag is raised.
        if (!Place(boss, placed)) return;

        boss.ChangeTex();
        IsBoss = true;
    }

    public void CreateRankZombieAi(ZombieTransData placed)
    {
        if (ModelOf(placed) is not { } model) return;

        Place(RankZombieAi.IsShootZombie(model.Id) ? new RankShootZombie(model) : new RankZombieAi(model), placed);
    }

    /// <summary>Adds a minion, which its summoner then places.</summary>
    public RankSummonedAi? GenerateLvMonT(int level)
    {
        if (Tables.ZombieModelTable.GetRandomMonsterData(MinionFamily) is not { } model) return null;

        var minion = new RankSummonedAi(model);
        // The minion is already on the list when it is returned, and searches read its position,
        // so the summoner must place it at once.
        return Enlist(minion, level) ? minion : null;
    }

    public SceneObject GetZombieModel(string modelId)
    {
        var model = StageObject(modelId, AssetsBundles.Zombie);
        // Only the first model after RecycleAll has its material whitened. If it has none, the
        // field stays null and the next model is tried.
        if (_zombieMaterial is null)
        {
            // The camp leaves the shared material tinted for its time of day.
            _zombieMaterial = model.GetInChildren<FigureRenderer>().Material;
            _zombieMaterial?.Set(MaterialDefine.mainColor, Color.White);
        }

        SceneObjectHelper.SetChildrenActive(model, true);
        return model;
    }

    private static ZombieModelData? ModelOf(ZombieTransData placed)
    {
        var model = Tables.ZombieModelTable.GetData(placed.ModleId);
        if (model is null) Log.Error($"The formation names the unknown enemy '{placed.ModleId}'.");
        return model;
    }

    private bool Place(RankZombieAi enemy, ZombieTransData placed)
    {
        if (!Enlist(enemy, placed.ZombieLevel)) return false;

        enemy.Position = placed.Pos;
        enemy.Self.Rotation = placed.Rotation;
        return true;
    }

    private bool Enlist(RankZombieAi enemy, int level)
    {
        // Stats are looked up before anything is listed, so an enemy without them never reaches
        // the lists.
        if (Tables.RankZombieDataTable.GetData(level, enemy.IsBoss) is not { } stats) return false;

        enemy.Init(stats);
        RankZombieAis.Add(enemy);
        // The length of this list decides how many soldiers Deploy sends after shooters: 2 entries
        // allow 3 hunters, since 1.5 * 2 exceeds 0, 1 and 2. A shooting boss is not counted.
        if (enemy.IsShooter && !enemy.IsBoss) RankShootZombieAis.Add(enemy);
        return true;
    }
}
