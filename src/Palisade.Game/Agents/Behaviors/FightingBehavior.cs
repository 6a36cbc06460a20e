namespace Palisade.Game.AI;

/// <summary>The state of every soldier that is not mining; with nothing to do, it faces the road.</summary>
public sealed class FightingBehavior(NodeBase? node = null) : BehaviorBase(node)
{
    public override bool Condition() => !aiBase.IsCollecting;

    public override void ExcuteHavior()
    {
        if (aiBase.IsOutFighting || Animation.IsInAttack) return;

        aiBase.ChangeForward(Vector3.Back);
        aiBase.ChangeAniState(SoldierAnimationType.Idle);
    }
}
