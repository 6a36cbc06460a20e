using static Palisade.Game.BattleServices;
using static Palisade.Game.StageServices;

namespace Palisade.Game.AI;

/// <summary>One soldier figure on the stage field. This class fights hand to hand.</summary>
public partial class RankSoldierAi : RankSoldierAiBase
{
    private const float MeleeTimeScale = BaseTimeScale + 0.4f;
    private const float RangeSpread = 3;
    private const float TurnedAsideYaw = 60;

    public RankSoldierAi(RankSoldierInfo info, RankSoldierAttrData row)
    {
        (RankSoldierInfo, RankSoldierAttrData) = (info, row);
        AttackType = row.AttackType;
        var model = Tables.SoldierAttributeTable.GetRankModelId(row.WeaponType);
        gameObject = Army.GetSoldierIdle(IsAnimation() ? "Rank_" + model : model, row.Level);
        Self.LocalScale = new Vector3(ModelScale = row.ModelScale);
        Position = BoardInput.GetPos(info.GetPos());

        AttackDis = row.AttackDis + (IsShooter ? RandomHelper.RandomNumber(-RangeSpread, RangeSpread) : 0);
        MaxHealthy = CurHealthy = row.Healthy;
        Power = row.Power;
        MoveSpeed = StartRunSpeed;
        IsCanFindTarget = IsShooter;

        _figure = IsAnimation() ? BindPlayer() : BindAnimator();
        ChangeTimeScale(IsShooter ? BaseTimeScale : MeleeTimeScale);
        CastShadow(yaw: -30, size: 3);
        if (row.HasSkill) ShowLevelStar();
        IdleAni();
    }

    public RankSoldierInfo RankSoldierInfo { get; }

    /// <summary>
    /// Levels 2 to 4 are two to four equal figures, so each figure stands on a ring of its level's colour; from level 5 the
    /// figure is larger and wears stars.
    /// </summary>
    protected override string ShadowTemplate =>
        RankSoldierAttrData.Level is >= 2 and <= 4 ? $"RankShadow{RankSoldierAttrData.Level}" : base.ShadowTemplate;

    public RankSoldierAttrData RankSoldierAttrData { get; }

    public string Identify { get; } = IdGenerater.GenerateStrId();

    public SoldierAnimatorType WeaponType => RankSoldierAttrData.WeaponType;

    public override bool IsShooter => AttackType == AttackType.Shoot;

    public override bool HasOverrun => Horde.RankZombieAis.TrueForAll(enemy => enemy.Position.Z < Position.Z);

    public override void ReCountAttack(float count)
    {
        var camp = Tables.SoldierAttributeTable.GetRankData(WeaponType);

        // The skill science is bought for the stage's skills, so it is what raises them.
        SkillPower = Power * camp.RankATKAddition * Bonuses.RankSkillATKIncrease;
        Power *= (count + 1) * (camp.RankATKAddition * Bonuses.RankSoldierATKIncrease);
        CurHealthy = MaxHealthy *= (count + 1) * (camp.RankHPAddition * Bonuses.RankSoldierHpIncrease);
    }

    public override void Move()
    {
        MoveShadow(Position.Flat);

        // Also after the fight, so that nobody is left hanging in the air.
        if (!IsInResurrection && AttackFlyAction()) return;

        if (Board.IsFighting) Fight();
        else if (!IsWin) IdleAni();
    }

    /// <summary>Soldiers all walk at the same pace, whatever their own time scale.</summary>
    public override void MoveAction()
    {
        RunAni();
        MovePosition(Self.Forward * SpeedScale * MoveSpeedValue * BaseTimeScale * Step);
    }

    public override RankSoldierAiBase? FindTarget()
    {
        if (IsCanFindTarget || WasHaveTarget) return Horde.FindCloseZombie(this);

        var hasTurnedAside = Self.Angles.Y > TurnedAsideYaw;
        if (IsAttackShoot() && Horde.MostFrontShootZombieAi is { } shooter) WakeWhen(hasTurnedAside, shooter, within: 2);
        else WakeWhen(hasTurnedAside, Horde.MustFrontZombieAi, within: 3);
        return null;
    }

    public override int GetDir()
    {
        if (RanDir == SideByPosition && TargetAi is { } target)
        {
            return RanDir = target.Position.X > Army.GetCirclePointX() ? 1 : -1;
        }

        if (RanDir is SideByPosition or SideByChance) return RanDir = RandomSide();

        if (isReBack) (isReBack, RanDir) = (false, -RanDir);
        return RanDir;
    }

    /// <summary>Melee soldiers run straight through the shooters of their own side.</summary>
    public override RankSoldierAiBase? CheckFrontAvoid(Vector3 forward, float testDis) =>
        FirstInFront(Army.RankSoldierAis, forward, testDis, IsShooter ? null : static unit => !unit.IsShooter);

    public override RankSoldierAiBase? CheckFrontEnemy(Vector3 forward, float testDis) =>
        FirstInFront(Horde.RankZombieAis, forward, testDis);

    public override float GetAttackDis() => IsShooter ? AttackDis : base.GetAttackDis();

    /// <summary>The moment of the blow.</summary>
    public virtual void PlayEvent()
    {
        if (TargetAi is not { IsAlive: true } target) return;

        target.ShowHit();
        if (WeaponType is SoldierAnimatorType.SwordShield or SoldierAnimatorType.BigSword)
        {
            PlayAnyTake("sword", takes: 4, SoundData.BattlePriority);
        }

        if (IsInSkill) target.SubtractHealthy(GetSkillPower());
        else target.SubtractHealthy(Army.IsCrit(Power, target.Position) ? Power * CritScale : Power);
        target.SetAttackTarget(this);
    }

    private void Fight()
    {
        if (IsInResurrection || (IsInAttack() && !IsWhirling) || AttackAction() || (IsInSkill && !IsWhirling)) return;

        if (!MoveToTarget()) MoveAction();
    }
}
