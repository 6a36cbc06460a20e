namespace Palisade.Game.AI;

/// <summary>Gives the tick to the first of several states that is ready.</summary>
public sealed class SelectorNode : NodeBase
{
    public override bool Execute() => ExecuteFirstReady();
}
