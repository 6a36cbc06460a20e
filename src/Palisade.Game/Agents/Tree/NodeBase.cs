namespace Palisade.Game.AI;

/// <summary>Chooses which of its behaviours get a tick.</summary>
public class NodeBase
{
    public List<BehaviorBase>? behaviors { get; private set; }

    public int index { get; set; }

    /// <summary>True when a child ran.</summary>
    public virtual bool Execute() => false;

    public void AddBehavior(BehaviorBase behavior) => (behaviors ??= []).Add(behavior);

    protected bool ExecuteFirstReady()
    {
        if (behaviors is null) return false;
        foreach (var behavior in behaviors)
        {
            if (!behavior.Condition()) continue;
            behavior.Execute();
            return true;
        }
        return false;
    }
}
