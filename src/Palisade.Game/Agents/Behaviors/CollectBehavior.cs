/*
 * Holds while the soldier is collecting and neither discarded nor airborne; each tick turns it to
 * its crystal and asks for the work clip. Blackboard.isDispatch spans the ticks: Condition clears
 * it when work is interrupted, so a soldier dropped back onto its slot announces itself again.
 */
namespace Palisade.Game.AI;

/// <summary>Mines at the crystal of the soldier's side, announcing each spell of work once.</summary>
public sealed class CollectBehavior(NodeBase? node = null) : BehaviorBase(node)
{
    private static readonly Vector3 TowardsLeftCrystal = new(2.4f, 0, -2.2f);
    private static readonly Vector3 TowardsRightCrystal = new(-2.4f, 0, -2.2f);

    public override bool Condition()
    {
        if (!Blackboard.discard && !Blackboard.Airborne && aiBase.IsCollecting) return true;

        Blackboard.isDispatch = false;
        return false;
    }

    public override void ExcuteHavior()
    {
        var slot = aiBase.SoldierInfo.Index;
        aiBase.ChangeForward(slot switch
        {
            Slots.LeftCollector => TowardsLeftCrystal,
            Slots.RightCollector => TowardsRightCrystal,
            _ => Vector3.Back,
        });
        // A soldier collecting on another slot still works, facing Vector3.Back, but raises no
        // status event.
        if (Slots.IsCollector(slot) && !Blackboard.isDispatch)
        {
            Blackboard.isDispatch = true;
            Slots.StatusEventOf(slot).Raise(CollectStatus.Collecting);
        }

        aiBase.ChangeAniState(SoldierAnimationType.Work);
    }
}
