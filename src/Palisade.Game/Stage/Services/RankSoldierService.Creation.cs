using static Palisade.Game.BattleServices;
using static Palisade.Game.StageServices;

namespace Palisade.Game;

// How figures come onto the field: for a placement, as reinforcements, or anew when the camp has found a better model.
public sealed partial class RankSoldierService
{
    private const string BirthEffect = "soldier_born";
    private const string LevelUpEffect = "soldier_levelup";
    private const int ReinforcementRow = -1;
    private const float ReinforcementInterval = 0.1f;
    private const float RemodelInterval = 0.2f;

    public void Generate(RankSoldierInfo info, SoldierArrival type)
    {
        if (Tables.RankSoldierAttrTable.GetData(info.SoldierId) is not { } soldier) return;

        List<RankSoldierAi> units = [.. Enumerable.Range(0, soldier.ModelNum).Select(_ => Enlist(info, soldier))];
        var center = BoardInput.GetPos(info.GetPos());
        var greeting = type == SoldierArrival.Bought ? BirthEffect : LevelUpEffect;
        if (type != SoldierArrival.SetUp) StageParticle(greeting)?.ShowAt(center);
        if (type == SoldierArrival.Merged) ShowLevelUpEffect(center);
        BoardInput.SetSoldierPos(center, units);
    }

    /// <summary>A pooled soldier model. The crowd figures of the four base models come with the stage bundle.</summary>
    public SceneObject GetSoldierIdle(string modelId, int level)
    {
        var isBaseFigure = modelId is "Rank_soldier_model_200000" or "Rank_soldier_model_200001"
            or "Rank_soldier_model_200006" or "Rank_soldier_model_200007";
        var model = StageObject(modelId, isBaseFigure ? AssetsBundles.Rank : AssetsBundles.Soldier);
        model.LocalScale = Vector3.One;
        model.Rotation = Quaternion.Identity;
        return model;
    }

    /// <summary>Lines up swordsmen before the board for one fight, and tells the seconds until the last has appeared.</summary>
    public float Reinforce(int level, int num)
    {
        if (level == 0 || num <= 0) return 0;

        if (Tables.RankSoldierAttrTable.GetRandDateByLevel(level) is { } soldier)
        {
            var column = Enumerable.Range(0, num).Min(RankBattleService.ColumnFromCenter);
            Timers.AddTimer(ReinforcementInterval, num, () =>
                Generate(new() { SoldierId = soldier.Id, Row = ReinforcementRow, Column = column++ }, SoldierArrival.Bought));
        }

        return num * ReinforcementInterval;
    }

    /// <summary>
    /// Shows the next model change that the camp has earned; its pop-up calls this again. Then the board is changed.
    /// </summary>
    public void CheckIsHaveLevelUpData()
    {
        var models = Tables.SoldierAttributeTable;
        StageHud?.IsReturn = true;
        if (models.IsHaveLevelUpData(out var kind, out var lastId, out var newId))
        {
            models.UseLevelUpData(kind);
            models.WillLevelUpWeaponTypes.Add(kind);
            Windows.ShowPeatWindow<SoldierModelChangeController>(
                "Rank", "Panel_SoldierModelChange", WindowAnimationType.Scale, panel => panel.SetShowId(lastId, newId));
        }
        else if (models.WillLevelUpWeaponTypes.Count == 0)
        {
            StageHud?.IsReturn = false;
        }
        else
        {
            ResetSoldierModel(models.WillLevelUpWeaponTypes);
        }
    }

    private void ResetSoldierModel(List<string> kinds)
    {
        var outdated = RankSoldierAis.Where(unit => kinds.Contains(unit.WeaponType.ToString()))
            .Select(unit => unit.RankSoldierInfo).Distinct().OrderBy(placement => (placement.Row, placement.Column)).ToList();
        foreach (var (turn, placement) in outdated.Index()) CountDown(turn * RemodelInterval, () => Remodel(placement));

        kinds.Clear();
        CountDown(outdated.Count * RemodelInterval, () =>
        {
            StageHud?.IsReturn = false;
            Log.Info("CheckIsHaveLevelUpDataComplete");
        });
    }

    private void Remodel(RankSoldierInfo placement)
    {
        // It may have been merged or thrown away while it waited for its turn.
        if (!Progress.RankSoldierInfos.ContainsValue(placement)) return;

        DeleteSoldier(placement.GetPos());
        Generate(placement, SoldierArrival.Remodelled);
    }

    private RankSoldierAi Enlist(RankSoldierInfo info, RankSoldierAttrData soldier)
    {
        var unit = soldier.AttackType == AttackType.CloseAttack
            ? new RankSoldierAi(info, soldier)
            : new ShootRankSoldierAi(info, soldier);
        RankSoldierAis.Add(unit);
        if (unit.IsShooter) ShootRankSoldierAis.Add(unit);
        return unit;
    }
}
