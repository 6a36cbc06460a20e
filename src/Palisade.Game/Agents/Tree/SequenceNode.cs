namespace Palisade.Game.AI;

/// <summary>Steps that follow each other over many ticks: the earliest one that still has work gets the tick.</summary>
public sealed class SequenceNode : NodeBase
{
    public override bool Execute() => ExecuteFirstReady();
}
