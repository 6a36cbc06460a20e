namespace Palisade.Game.AI;

/// <summary>Keeps a melee soldier standing until its health has refilled.</summary>
public sealed class WaitHpBehavior(NodeBase? node = null) : BehaviorBase(node)
{
    private bool _isInWaitHp;

    public override void Execute()
    {
        if (node is null || !node.Execute()) ExcuteHavior();
    }

    public override bool Condition()
    {
        if (Blackboard.WaitHp == RefillState.Running) return true;

        // Also for a new request: the last refill may have ended while another behaviour had the ticks.
        _isInWaitHp = false;
        if (Blackboard.WaitHp != RefillState.Asked) return false;

        Blackboard.WaitHp = RefillState.Running;
        return true;
    }

    public override void ExcuteHavior()
    {
        if (_isInWaitHp) return;

        _isInWaitHp = true;
        aiBase.ChangeAniState(SoldierAnimationType.Idle);
        aiBase.ChangeForward(Vector3.Back);
        aiBase.WaitForHp();

        // The recovery asks for a wait, and this is that wait.
        if (Blackboard.WaitHp == RefillState.Asked) Blackboard.WaitHp = RefillState.Running;
    }
}
