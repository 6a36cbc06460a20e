namespace Palisade.Game.AI;

/// <summary>Dangles while the player holds the soldier.</summary>
public sealed class StruggleBehavior(NodeBase? node = null) : BehaviorBase(node)
{
    // A soldier grabbed in mid-flight first lets the knock-back behaviour, which comes later, tidy up.
    public override bool Condition() => Blackboard.IsAttackFly != KnockState.Grabbed && Blackboard.Struggle;

    public override void ExcuteHavior() => Animation.PlayStruggle();
}
