/*
 * Builds a soldier's tree in one go, then passes each tick to its root. The root offers the tick
 * to a selector of states first, and turns to its own condition and action only when none of them
 * was ready. Until Generate has run there is no root, and Execute and Release do nothing.
 */
namespace Palisade.Game.AI;

/// <summary>One soldier's behaviour tree.</summary>
public sealed class SoldierTask
{
    public BehaviorBase? root { get; private set; }

    public void Generate(SoldierAI soldier)
    {
        var collecting = Fill(
            new SequenceNode(), new MoveBehavior { aiBase = soldier }, new CollectBehavior { aiBase = soldier });
        // Order is priority: the selector stops at the first child whose condition holds, so an
        // earlier state keeps the tick from those after it.
        var states = Fill(
            new SelectorNode(),
            new IdleBehavior { aiBase = soldier },
            new StruggleBehavior { aiBase = soldier },
            new AirborneBehavior { aiBase = soldier },
            new AttackFlyBehavior { aiBase = soldier },
            new AttackDownBehavior { aiBase = soldier },
            new WinBehavior { aiBase = soldier },
            new FightingBehavior(FightingSteps(soldier)) { aiBase = soldier },
            new CollectBehavior(collecting) { aiBase = soldier });
        root = new IdleBehavior(states) { aiBase = soldier };
    }

    public void Execute() => root?.Execute();

    public void Release() => root?.Release();

    private static NodeBase FightingSteps(SoldierAI soldier)
    {
        var steps = Fill(new SequenceNode(), new MoveBehavior { aiBase = soldier }, new LeavaBehavior { aiBase = soldier });
        // Fill appends to the same sequence, so a Shoot soldier is asked Move, Leava, Shoot in
        // that order, and a type without an arm keeps just the first two.
        return soldier.SoldierAttributeData.AttackType switch
        {
            AttackType.CloseAttack => Fill(
                steps,
                new WaitHpBehavior { aiBase = soldier },
                new MoveOutBehavior { aiBase = soldier },
                new CloseAttackBehavior { aiBase = soldier }),
            AttackType.Shoot => Fill(steps, new ShootBehavior { aiBase = soldier }),
            _ => steps,
        };
    }

    private static NodeBase Fill(NodeBase node, params ReadOnlySpan<BehaviorBase> children)
    {
        foreach (var child in children) node.AddBehavior(child);
        return node;
    }
}
