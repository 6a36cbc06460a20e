using static Palisade.Game.BattleServices;

namespace Palisade.Game.AI;

/// <summary>What shooting and striking share: turning to the target, starting the clip and waiting out a cooldown.</summary>
public abstract class AttackBehavior : BehaviorBase
{
    private const float TurnRate = 10;
    private const float AimedWithinDegrees = 2;
    private const float FastestSpecialScale = 3;

    private readonly float _interval = 5;
    private readonly Action _endCooldown;
    private Clock? _cooldown;
    private bool _shootInterval;

    protected AttackBehavior(NodeBase? node) : base(node) => _endCooldown = () => _shootInterval = false;

    /// <summary>The cooldown in soldier steps, before the soldier's own attack speed is added.</summary>
    public float interval => _interval;

    protected bool IsCoolingDown => _shootInterval;

    protected bool IsSpecialReady => aiBase.IsEnergyFull() && aiBase.timeScale <= FastestSpecialScale;

    /// <summary>Readies the weapon and turns a step towards the target. True once the soldier faces it.</summary>
    protected bool Aim(ZombieAI target, bool atOnce = false)
    {
        aiBase.ChangeAniState(SoldierAnimationType.AttackState);
        var direction = (target.Position - aiBase.Position).Normalized;
        var share = atOnce ? 1 : SoldierService.frameTime * TurnRate * aiBase.timeScale;
        aiBase.ChangeForward(Maths.Lerp(aiBase.m_Self.Forward, direction, share));
        return Maths.Angle(aiBase.m_Self.Forward, direction) < AimedWithinDegrees;
    }

    /// <summary>Starts the attack clip, whose events deal the damage, and a cooldown that runs at the given pace.</summary>
    protected void Launch(bool isSpecial, float pace)
    {
        if (isSpecial) aiBase.DoSpecial();
        aiBase.ChangeAniState(isSpecial ? SoldierAnimationType.SpecialAttack : SoldierAnimationType.Attack);

        _shootInterval = true;
        var steps = _interval + aiBase.SoldierAttributeData.AttackSpeed;
        _cooldown = CountDown(SoldierService.frameTime * steps / pace, _endCooldown);
    }

    protected void CancelCooldown()
    {
        Cancel(_cooldown);
        _shootInterval = false;
    }
}
