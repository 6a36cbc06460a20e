/*
 * Tests which children a selector, sequence or parallel node runs, using spies that log "name?"
 * when asked for their condition and "name!" when they act. A root spy holds the node and is
 * executed once.
 */
namespace Palisade.Game.Tests.Agents;

public class BehaviorTreeTests
{
    /// <summary>
    /// With "-++" the selector asks a, then b, and picks b, whose own Execute asks again before it
    /// acts: "a? b? b? b!". When no child is ready, the root itself is asked and acts.
    /// </summary>
    [Theory]
    [InlineData(typeof(SelectorNode), "-++", "a? b? b? b!")]
    [InlineData(typeof(SequenceNode), "++", "a? a? a!")]
    [InlineData(typeof(ParallelNode), "+-+", "a? a? a! b? c? c? c!")]
    [InlineData(typeof(SelectorNode), "--", "a? b? root? root!")]
    [InlineData(typeof(SequenceNode), "", "root? root!")]
    public void A_node_picks_among_ready_children_and_asks_the_picked_twice(Type kind, string ready, string expected)
    {
        using var arena = new Arena();
        var soldier = arena.Soldier(SoldierAnimatorType.Arrow);
        var node = Assert.IsAssignableFrom<NodeBase>(Activator.CreateInstance(kind));
        List<string> calls = [];
        foreach (var (i, sign) in ready.Index())
            node.AddBehavior(new Spy($"{(char)('a' + i)}", sign == '+', calls) { aiBase = soldier });

        new Spy("root", true, calls, node) { aiBase = soldier }.Execute();

        Assert.Equal(expected, string.Join(' ', calls));
    }

    private sealed class Spy(string name, bool ready, List<string> calls, NodeBase? node = null) : BehaviorBase(node)
    {
        public override bool Condition()
        {
            calls.Add(name + "?");
            return ready;
        }

        public override void ExcuteHavior() => calls.Add(name + "!");
    }
}
