/*
 * Raises the soldier by a fixed step per tick until it reaches its target's height, then clears
 * FirstAirborne, which ends the rise because Condition reads nothing else. The mark effect is
 * shown on the first tick only.
 */
namespace Palisade.Game.AI;

/// <summary>An arrival out of the ground instead of down a rope.</summary>
public sealed class BirthBehavior(NodeBase? node = null) : BehaviorBase(node)
{
    private const float RisePerTick = 0.1f;

    private bool _effect;

    public override bool Condition() => Blackboard.FirstAirborne;

    public override void ExcuteHavior()
    {
        if (!_effect) AgentEffects.Particle(GoblinSummons.MarkEffect)?.ShowAt(Blackboard.Target);
        _effect = true;

        aiBase.Position += Vector3.Up * RisePerTick;
        if (aiBase.Position.Y >= Blackboard.Target.Y) Blackboard.FirstAirborne = false;
    }
}
