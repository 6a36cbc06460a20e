using static Palisade.Game.BattleServices;
using static Palisade.Game.StageServices;

namespace Palisade.Game.AI;

/// <summary>A stage boss: after every few plain attacks it uses a skill, and its model's row says whom each one hits.</summary>
public partial class RankNormalBossAi(ZombieModelData model) : RankZombieAi(model)
{
    /// <summary>How much further than a blow the special bosses' skills reach.</summary>
    protected const float SkillReach = 1.2f;

    private const float TargetCircleRadius = 5;
    private const string StoneGuardianId = "monster_model_303001";

    private static readonly ImmutableArray<string> _attackAni = [nameof(AnimateMode.Attack_0)];

    public override bool IsBoss => true;

    /// <summary>The plain attacks left before the next skill.</summary>
    public int RankAttackInterval { get; private set; }

    protected virtual IReadOnlyList<string> _skillAni { get; } = [nameof(AnimateMode.Attack_1), nameof(AnimateMode.Attack_2)];

    /// <summary>True while an earlier skill is still at work.</summary>
    protected virtual bool IsSkillBusy => false;

    public override void Init(RankZombieDataData stats)
    {
        base.Init(stats);
        RankAttackInterval = ZombieModelData.RankSkillInterval;
        ShowHealthBar();
    }

    public override void AttackAni()
    {
        var usesSkill = RankAttackInterval <= 0 && !IsSkillBusy;
        RankAttackInterval = usesSkill ? ZombieModelData.RankSkillInterval : RankAttackInterval - 1;
        var clips = usesSkill ? _skillAni : _attackAni;
        if (!Animation.Shows(AttackClips)) Animation.Stop();
        Attack(clips[RandomHelper.RandomNumber(0, clips.Count)]);
    }

    public override void StartAttack(int value)
    {
        if (ZombieModelData.Id is StoneGuardianId or ThrowerId) AttachParticle($"{ThrowerId}_attack{value}");
        else AttachAnimated($"{ZombieModelData.Id}_attack{value}");
    }

    public override void PlayEvent(int value) => NormalAttack(value);

    public virtual void NormalAttack(int kind)
    {
        if (TargetAi is not null) Unleash(kind);
    }

    public virtual void Attack0(int kind) => ChooseAttackType(kind);

    public virtual void Attack1(int kind) => ChooseAttackType(kind);

    public virtual void Skill0(int kind) => ChooseAttackType(kind);

    /// <summary>The damage of an attack kind; none for a kind that the model's row does not list.</summary>
    public double GetPower(int kind) => Power * ZombieModelData.AttackPercent.ElementAtOrDefault(kind);

    public void ChooseAttackType(int kind)
    {
        switch (ZombieModelData.AttackType.ElementAtOrDefault(kind))
        {
            case "0": SingleAttack(GetPower(kind)); break;
            case "1": SelfCircleAttack(GetPower(kind)); break;
            case "2": TargetCircleAttack(GetPower(kind)); break;
        }
    }

    public virtual void SingleAttack(double power)
    {
        if (TargetAi is not { } target) return;

        target.SubtractHealthy(power);
        if (target.IsAlive) target.SetAttackTarget(this);
        else TargetAi = null;
    }

    public virtual void SelfCircleAttack(double power) => Hurt(Army.GetRange(this, GetAttackDis()), power);

    public virtual void TargetCircleAttack(double power)
    {
        if (TargetAi is { } target) Hurt(Army.GetRange(target.Position, TargetCircleRadius), power);
    }

    protected void Unleash(int kind)
    {
        switch (kind)
        {
            case 0: Attack0(kind); break;
            case 1: Attack1(kind); break;
            case 2: Skill0(kind); break;
        }
    }

    /// <summary>One pulse of a skill that outlasts its clip, and perhaps the boss, but never the fight.</summary>
    protected void Pulse(double power)
    {
        if (Board.IsFighting) Hurt(Army.GetRange(this, SkillReach * GetAttackDis()), power);
    }

    protected void AttachAnimated(string effect) => AgentEffects.Animated(effect, Animation.playSpeedValue)?.AttachTo(Self);

    protected void AttachParticle(string effect) => AgentEffects.Particle(effect, Animation.playSpeedValue)?.AttachTo(Self);

    /// <summary>An effect at the boss's speed, which stays until the boss gives it back.</summary>
    protected SceneObject? TakeEffect(string name)
    {
        var effect = Loans.Take(name, AssetsBundles.Unit);
        if (effect is not null) Particles.ChangeSpeed(effect, Animation.playSpeedValue);
        return effect;
    }

    private static void Hurt(List<RankSoldierAi> soldiers, double power) =>
        soldiers.ForEach(soldier => soldier.SubtractHealthy(power));
}
