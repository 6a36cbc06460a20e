/*
 * Carries a boss's blows from clip to damage. PlayAttackAni begins a random clip, and PlayEvent
 * passes its strike event through NormalAttack and Strike to Attack0, Attack1 or Skill0. Unless a
 * subclass overrides them, these let the model's row choose between a single blow, a circle around
 * the boss and a circle around the victim. Move and SubtractHealthy ask OutAttackShow first, so
 * the entrance comes before the fight.
 */
using static Palisade.Game.BattleServices;

namespace Palisade.Game.AI;

/// <summary>A boss: a zombie with an entrance, three attacks, a win show and a death show.</summary>
public partial class NormalBossAi : ZombieAI
{
    private const float SelfCircleRadius = 4;
    private const float TargetCircleRadius = 3;

    private readonly List<AnimateMode> _animateModes = [AnimateMode.Attack_0, AnimateMode.Attack_1, AnimateMode.Attack_2];
    private readonly BossRing _usedPoint = new();

    protected string ModelId => ZombieModelData.Id;

    public override void Move()
    {
        // OutAttackShow is more than a test: a call can also play one step of the entrance.
        if (!OutAttackShow()) base.Move();
    }

    public override void SubtractHealthy(double power)
    {
        if (!OutAttackShow()) base.SubtractHealthy(power);
    }

    /// <summary>The place beside the boss from which a melee soldier fights it.</summary>
    public Vector3 GetRoundPoint(string identify) =>
        Position + _usedPoint.Take(identify, m_Self.Forward * (GetAttackDis() * 0.8f));

    /// <summary>
    /// The offset stays in the ring, so the next soldier who finds it free takes over the same
    /// place.
    /// </summary>
    public void RemoveRoundPoint(string identify) => _usedPoint.Free(identify);

    public override void PlayAttackAni() => BeginAttack(Dice.Pick(_animateModes).ToString());

    public override void StartAttack(int index)
    {
        if (ModelId is "monster_model_303000" or "monster_model_303001") AttachParticle($"monster_model_303000_attack{index}");
        else AttachAnimated($"{ModelId}_attack{index}");
    }

    public override void PlayEvent(int attackType)
    {
        // EndWinShow empties the name, so a further event of the same clip cannot end the show
        // twice. The blow below is still dealt.
        if (BossWinName.Length > 0 && _curAnimationName == BossWinName) EndWinShow();
        FlashFenceIfStruck();
        NormalAttack(attackType);
    }

    public virtual void NormalAttack(int attackType)
    {
        if (Victim is not null) Strike(attackType);
    }

    public virtual void Attack0(int index) => ChooseAttackType(index);

    public virtual void Attack1(int index) => ChooseAttackType(index);

    public virtual void Skill0(int index) => ChooseAttackType(index);

    /// <summary>Deals the kind of blow that the model's row names for an attack.</summary>
    public void ChooseAttackType(int index)
    {
        var power = GetPower(index);
        // The index picks both the power and the kind of blow: with m_Power 200, a share of 1.5
        // and type "1", each soldier within 4 of the boss takes a blow of 300. An unlisted type
        // does nothing.
        switch (ZombieModelData.AttackType[index])
        {
            case "0": SingleAttack(power); break;
            case "1": SelfCircleAttack(power); break;
            case "2": TargetCircleAttack(power); break;
        }
    }

    public double GetPower(int index) => m_Power * ZombieModelData.AttackPercent[index];

    public virtual void SingleAttack(double power)
    {
        if (Victim is not { } soldier) return;

        SubtractSoldierHealthy(soldier, power, isBoss: true);
        SettleBlow(soldier);
    }

    public virtual void SelfCircleAttack(double power) => StrikeAround(Position, SelfCircleRadius, power);

    public virtual void TargetCircleAttack(double power)
    {
        if (Victim is { } soldier) StrikeAround(soldier.Position, TargetCircleRadius, power);
    }

    /// <summary>
    /// FindAll builds a new list, so callers can go through it while their blows change the list of
    /// soldiers.
    /// </summary>
    protected static List<SoldierAI> MeleeSoldiersOutside() =>
        Soldiers.soldierAis.FindAll(soldier => soldier is { IsMelee: true, IsOutFighting: true });

    protected void Strike(int attackType)
    {
        // Other attack types fall through without a blow.
        switch (attackType)
        {
            case 0: Attack0(attackType); break;
            case 1: Attack1(attackType); break;
            case 2: Skill0(attackType); break;
        }
    }

    protected void AttachAnimated(string effect) => AgentEffects.Animated(effect, Animation.playSpeedValue)?.AttachTo(m_Self);

    protected void AttachParticle(string effect, Vector3 offset = default) =>
        AgentEffects.Particle(effect, Animation.playSpeedValue)?.AttachTo(m_Self, offset);

    private void StrikeAround(Vector3 centre, float radius, double power)
    {
        foreach (var soldier in Soldiers.GetRange(centre, radius)) SubtractSoldierHealthy(soldier, power, isBoss: true);
    }
}
