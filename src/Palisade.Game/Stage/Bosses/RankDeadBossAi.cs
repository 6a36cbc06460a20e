/*
 * Turns the events of the lich's clips into effects and damage. The base class picks the clip,
 * StartAttack shows the wind-up, and NormalAttack passes the event's number through Unleash to the
 * matching attack. Skill0 outlasts its clip: a timer drives its pulses, and _isInSkill2 holds back
 * the next skill until they are done.
 */
using static Palisade.Game.StageServices;

namespace Palisade.Game.AI;

/// <summary>The lich, whose skills are a burst of six strikes and an area that pulses around it.</summary>
public sealed class RankDeadBossAi(ZombieModelData model) : RankNormalBossAi(model)
{
    public const string ModelId = "monster_model_300002";

    private const string StrikeEffect = ModelId + "_attack1";
    private const int Strikes = 6;
    private const int Pulses = 8;
    private const float PulseInterval = 0.5f;

    private bool _isInSkill2;
    private SceneObject? _effect;

    protected override bool IsSkillBusy => _isInSkill2;

    protected override Vector3 _bossProOffset => new(0, 15, 0);

    public override void StartAttack(int value)
    {
        if (value == 0) AttachAnimated(ModelId + "_attack0");
        else if (value == 1) AttachParticle(ModelId + "_attack1_Special");
    }

    /// <summary>
    /// Drops the base class's demand for a target, because the skills find their victims by range.
    /// </summary>
    public override void NormalAttack(int kind) => Unleash(kind);

    public override void Attack1(int kind)
    {
        var struck = Army.GetRange(this, SkillReach * GetAttackDis()).Take(Strikes).ToList();
        foreach (var soldier in struck)
        {
            AgentEffects.Particle(StrikeEffect, Animation.playSpeedValue)?.ShowAt(soldier.Position);
            soldier.SubtractHealthy(GetPower(kind));
        }

        // With four soldiers in reach, four are hit and the two strikes left over land around the
        // boss without damage.
        for (var idle = struck.Count; idle < Strikes; idle++)
        {
            AgentEffects.Animated(StrikeEffect, Animation.playSpeedValue)?.ShowAt(Position + new Vector3(Stray(), 0, Stray()));
        }
    }

    public override void Skill0(int kind)
    {
        // Read once, so a change of Power during the skill does not alter its pulses.
        var power = GetPower(kind);
        Loans.Return(ref _effect);
        _effect = TakeEffect(ModelId + "_attack2");
        _effect?.SetLocal(Position, Quaternion.Identity, Self.LocalScale);
        _isInSkill2 = true;
        Loans.Repeat(Pulses, PulseInterval, _ => Pulse(power), () =>
        {
            Loans.Return(ref _effect, afterSeconds: PulseInterval);
            _isInSkill2 = false;
        });
    }

    public override bool Die()
    {
        // Only the effect ends here. Pulses still due go on while the fight lasts.
        Loans.Return(ref _effect);
        return base.Die();
    }

    /// <summary>How far from the boss, along one axis, a strike without a victim lands.</summary>
    private static int Stray() =>
        RandomHelper.RandomNumber(0, 2) == 0 ? RandomHelper.RandomNumber(-4, -1) : RandomHelper.RandomNumber(2, 5);
}
