using static Palisade.Game.StageServices;

namespace Palisade.Game;

/// <summary>
/// Owns the soldier figures of the stage mode: makes them from the placements, steps them and answers searches.
/// </summary>
public sealed partial class RankSoldierService : Singleton<RankSoldierService>
{
    public const float FrameTime = 0.033f;

    private const float MostBonus = 0.5f;
    private const float CameraTrail = 10;

    private readonly StepAccumulator _steps = new();

    public List<RankSoldierAi> RankSoldierAis { get; } = [];

    public List<RankSoldierAi> ShootRankSoldierAis { get; } = [];

    /// <summary>The fallen, until they have sunk into the ground.</summary>
    public List<RankSoldierAi> DeadSoldierAis { get; } = [];

    public RankSoldierAi? MustFrontSoldier { get; private set; }

    public RankSoldierAi? MustFrontShootSoldier { get; private set; }

    public void Init()
    {
        ResetAll();
        foreach (var placement in Progress.RankSoldierInfos.Values) Generate(placement, SoldierArrival.SetUp);
    }

    public void Update()
    {
        if (_steps.Advance(Time.Delta, FrameTime)) Step();
        if (RankSoldierAis.Count == 0) Flow.LevelComplete();
    }

    /// <param name="soldierCount">The strength of the board.</param>
    /// <param name="targetCount">
    /// The strength that the stage is made for; a stronger board fights up to half as well again.
    /// </param>
    public void StartFight(int soldierCount, int targetCount) =>
        RankSoldierAis.Deploy(
            UnitLists.Bonus(soldierCount - targetCount, targetCount, MostBonus), Horde.RankShootZombieAis.Count);

    public RankSoldierAi? FindCloseSoldier(RankZombieAi seeker) => RankSoldierAis.ClosestTo(seeker);

    public List<RankSoldierAi> GetRange(RankZombieAi zombieAi, float dis) =>
        RankSoldierAis.FindAll(unit => unit.IsCanBeFind() && unit.CountDis(zombieAi) < dis);

    public List<RankSoldierAi> GetRange(Vector3 point, float dis) => RankSoldierAis.Around(point, dis);

    public RankSoldierAi? GetRandomSoldierAi() => Global.ArrRandom(RankSoldierAis);

    public List<RankSoldierAi> GetRankSoldierAi(BoardCell cell) =>
        RankSoldierAis.FindAll(unit => unit.RankSoldierInfo.GetPos() == cell);

    public RankSoldierAi? GetRankSoldierAi(string identify) => RankSoldierAis.Find(unit => unit.Identify == identify);

    public float GetCirclePointX() => RankSoldierAis.MeanX();

    /// <summary>
    /// Where the camera's rig belongs: a little behind the middle of everybody who fights. None when nobody does.
    /// </summary>
    public Vector3? GetAllSoldierCenter()
    {
        var count = RankSoldierAis.Count + Horde.RankZombieAis.Count;
        if (count == 0) return null;

        var sum = Vector3.Zero;
        foreach (var soldier in RankSoldierAis) sum += soldier.Position;
        foreach (var enemy in Horde.RankZombieAis) sum += enemy.Position;
        var heading = Camera.Main?.Object.Parent?.Rotation ?? Quaternion.Identity;
        return sum / count + heading.Rotate(Vector3.Back * CameraTrail);
    }

    /// <summary>Rolls for a critical hit, and shows its damage when it is one.</summary>
    public bool IsCrit(double value, Vector3 position)
    {
        if (RandomHelper.RandomNumber(0f, 100f) >= Bonuses.RankCrit) return false;

        ShowCritText(value, position);
        return true;
    }

    public bool IsResurrect() => RandomHelper.RandomNumber(0f, 100f) <= Bonuses.RankResurrect;

    /// <summary>The weapon kinds of which some soldier can use its skill now.</summary>
    public List<SoldierAnimatorType> GetSkillList() =>
        [.. RankSoldierAis.Where(unit => unit.CanUseSkill()).Select(unit => unit.WeaponType).Distinct()];

    public void UseSkill(SoldierAnimatorType kind) =>
        RankSoldierAis.FindAll(unit => unit.WeaponType == kind && unit.CanUseSkill()).ForEach(unit => unit.UseSkill());

    public void AllWinAni() => RankSoldierAis.ForEach(unit => unit.WinAni());

    public void DeleteSoldier(BoardCell cell) => GetRankSoldierAi(cell).ForEach(DeleteSoldier);

    public void DeleteSoldier(RankSoldierAi unit)
    {
        if (Withdraw(unit)) Recycle(unit);
    }

    public void Recycle(RankSoldierAi unit)
    {
        unit.Recycle();
        DeadSoldierAis.Remove(unit);
    }

    public void ResetAll()
    {
        RankSoldierAis.RecycleEach();
        DeadSoldierAis.RecycleEach();
        ShootRankSoldierAis.Clear();
        MustFrontSoldier = MustFrontShootSoldier = null;
    }

    public void RecycleAll() => ResetAll();

    private void Step()
    {
        MustFrontSoldier = MustFrontShootSoldier = null;
        for (var i = 0; i < RankSoldierAis.Count; i++)
        {
            var unit = RankSoldierAis[i];
            if (unit.IsAlive || unit.IsInAttackFly || unit.IsInResurrection) unit.Move();
            else if (Fall(unit)) i--;

            MustFrontSoldier = Foremost(MustFrontSoldier, unit);
            if (unit.IsShooter) MustFrontShootSoldier = Foremost(MustFrontShootSoldier, unit);
        }
    }

    /// <summary>False when the soldier will rise again.</summary>
    private bool Fall(RankSoldierAi unit)
    {
        var isDead = unit.Die();
        if (isDead)
        {
            Withdraw(unit);
            StageHud?.ChangeLevelProgress(0);
            DeadSoldierAis.Add(unit);
        }

        if (unit.RankSoldierAttrData.HasSkill) StageHud?.SkillInfoChange();
        return isDead;
    }

    private bool Withdraw(RankSoldierAi unit)
    {
        ShootRankSoldierAis.Remove(unit);
        return RankSoldierAis.Remove(unit);
    }

    private static RankSoldierAi Foremost(RankSoldierAi? leader, RankSoldierAi unit) =>
        leader is null || unit.Position.Z > leader.Position.Z ? unit : leader;
}
