using static Palisade.Game.BattleServices;

namespace Palisade.Game.AI;

/// <summary>The stone boss, which drops a rock on every melee soldier outside the camp.</summary>
public sealed class StoneBossAi : NormalBossAi
{
    private const float StoneSeconds = 0.3f;
    private const int LeastStoneBeats = 6;

    private readonly string[] AttackNames0 = ["Attack_0", "Attack_1", "Attack_2"];
    private readonly string[] AttackNames1 = ["Attack_0", "Attack_1"];
    private bool _isInSkill2;

    public override void PlayAttackAni() => BeginAttack(Dice.Pick(_isInSkill2 ? AttackNames1 : AttackNames0));

    public override void StartAttack(int index)
    {
        if (index == 2) AttachParticle("monster_model_303002_attack2_Specail", Vector3.Down);
        else base.StartAttack(index);
    }

    /// <summary>The rain of stones.</summary>
    public override void Skill0(int index)
    {
        var power = GetPower(2);
        var victims = MeleeSoldiersOutside();
        _isInSkill2 = true;
        foreach (var (turn, soldier) in victims.Index())
            Timers.AddDelayTimer(turn * StoneSeconds, () => DropStone(soldier, power));
        Timers.AddDelayTimer(Math.Max(victims.Count, LeastStoneBeats) * StoneSeconds, () => _isInSkill2 = false);
    }

    public override void BossDieShow()
    {
        AgentEffects.Particle("monster_model_303002_Death")?.ShowAt(Position).LocalScale = m_Self.LocalScale;
        FallAndSink();
    }

    private void DropStone(SoldierAI soldier, double power)
    {
        // A soldier merged or sent away since the skill began is no longer the one the stone was meant for.
        if (!soldier.HasModel || soldier.soldierAiData.discard) return;

        AgentEffects.Animated("monster_model_303002_attack2", Animation.playSpeedValue)?.ShowAt(soldier.Position);
        SubtractSoldierHealthy(soldier, power, isBoss: true);
    }
}
