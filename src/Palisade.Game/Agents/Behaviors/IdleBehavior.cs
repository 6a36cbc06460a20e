namespace Palisade.Game.AI;

/// <summary>Stands still for as long as the soldier is told to.</summary>
public sealed class IdleBehavior(NodeBase? node = null) : BehaviorBase(node)
{
    public override bool Condition() => Blackboard.Idle;

    public override void ExcuteHavior() => aiBase.ChangeAniState(SoldierAnimationType.Idle);
}
