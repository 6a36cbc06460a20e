using static Palisade.Game.BattleServices;
using static Palisade.Game.StageServices;

namespace Palisade.Game;

/// <summary>Owns the enemies of the stage mode: builds the stage's formation, steps it and answers searches.</summary>
public sealed partial class RankZombieService : Singleton<RankZombieService>
{
    public const float FrameTime = 0.033f;

    private const float MostBonus = 1;

    private readonly StepAccumulator _steps = new();

    public List<RankZombieAi> RankZombieAis { get; } = [];

    public List<RankZombieAi> RankShootZombieAis { get; } = [];

    /// <summary>The fallen, until they have sunk into the ground.</summary>
    public List<RankZombieAi> DeadZombieAis { get; } = [];

    public RankZombieAi? MustFrontZombieAi { get; private set; }

    public RankZombieAi? MostFrontShootZombieAi { get; private set; }

    /// <summary>Whether the current formation has a boss.</summary>
    public bool IsBoss { get; private set; }

    public void Init()
    {
        ResetAll();
        CreateLevelZombies(Tables.RankLevelTable[Progress.RankLevel].ZombieLevelDataID);
    }

    public void Updata()
    {
        if (_steps.Advance(Time.Delta, FrameTime)) Step();
        if (RankZombieAis.Count == 0) Flow.LevelComplete();
    }

    /// <param name="soldierCount">The strength of the board.</param>
    /// <param name="targetCount">
    /// The strength that the stage is made for; a weaker board meets enemies up to twice as strong.
    /// </param>
    public void StartFight(int soldierCount, int targetCount) =>
        RankZombieAis.Deploy(UnitLists.Bonus(targetCount - soldierCount, targetCount, MostBonus), Army.ShootRankSoldierAis.Count);

    public RankZombieAi? FindCloseZombie(RankSoldierAi seeker) => RankZombieAis.ClosestTo(seeker);

    public List<RankZombieAi> FindRankZombieAis(Vector3 point, float dis) => RankZombieAis.Around(point, dis);

    public float GetCirclePointX() => RankZombieAis.MeanX();

    public void SortRankZombie() => RankZombieAis.Sort((a, b) => a.Position.Z.CompareTo(b.Position.Z));

    public void Recycle(RankZombieAi enemy)
    {
        enemy.Recycle();
        DeadZombieAis.Remove(enemy);
    }

    public void ResetAll()
    {
        RankZombieAis.RecycleEach();
        DeadZombieAis.RecycleEach();
        RankShootZombieAis.Clear();
        MustFrontZombieAi = MostFrontShootZombieAi = null;
    }

    public void RecycleAll()
    {
        _zombieMaterial = null;
        ResetAll();
    }

    private void Step()
    {
        MustFrontZombieAi = MostFrontShootZombieAi = null;
        for (var i = 0; i < RankZombieAis.Count; i++)
        {
            var enemy = RankZombieAis[i];
            if (enemy.IsAlive || enemy.IsInAttackFly)
            {
                enemy.Move();
            }
            else
            {
                RankZombieAis.RemoveAt(i--);
                Fall(enemy);
            }

            MustFrontZombieAi = Foremost(MustFrontZombieAi, enemy);
            if (enemy.IsShooter) MostFrontShootZombieAi = Foremost(MostFrontShootZombieAi, enemy);
        }
    }

    private void Fall(RankZombieAi enemy)
    {
        RankShootZombieAis.Remove(enemy);
        enemy.Die();

        // The enemy bar counts the formation, which minions are no part of.
        if (enemy is not RankSummonedAi) StageHud?.ChangeLevelProgress(1);
        DeadZombieAis.Add(enemy);
    }

    private static RankZombieAi Foremost(RankZombieAi? leader, RankZombieAi enemy) =>
        leader is null || enemy.Position.Z < leader.Position.Z ? enemy : leader;
}
