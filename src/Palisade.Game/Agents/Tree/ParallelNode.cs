namespace Palisade.Game.AI;

/// <summary>Gives the tick to every child that is ready.</summary>
public sealed class ParallelNode : NodeBase
{
    public override bool Execute()
    {
        if (behaviors is null) return false;
        var ran = false;
        foreach (var behavior in behaviors)
        {
            if (!behavior.Condition()) continue;
            behavior.Execute();
            ran = true;
        }
        return ran;
    }
}
