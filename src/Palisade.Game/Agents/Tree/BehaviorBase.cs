namespace Palisade.Game.AI;

/// <summary>One thing a soldier can do: a condition, an action and an optional node of behaviours that go before it.</summary>
public class BehaviorBase(NodeBase? node = null)
{
    public NodeBase? node { get; } = node;

    public required SoldierAI aiBase { get; set; }

    /// <summary>Read afresh at each use, because every entry state replaces the soldier's blackboard.</summary>
    protected SoldierAIData Blackboard => aiBase.soldierAiData;

    protected SoldierAnimatorController Animation => aiBase.soldierAnimatorController;

    /// <summary>A behaviour picked by a node has its condition asked twice; conditions with side effects count on that.</summary>
    public virtual void Execute()
    {
        if (node is not null && node.Execute()) return;
        if (Condition()) ExcuteHavior();
    }

    public virtual void ExcuteHavior()
    {
    }

    public virtual bool Condition() => false;

    /// <summary>The soldier has ended: gives up whatever would outlive it.</summary>
    public virtual void Release() => node?.behaviors?.ForEach(child => child.Release());
}
