using static Palisade.Game.BattleServices;

namespace Palisade.Game.AI;

/// <summary>Gives up the soldier's slot, sends it off the field and removes it at the end of that walk.</summary>
public sealed class LeavaBehavior(NodeBase? node = null) : BehaviorBase(node)
{
    private int times;

    public override bool Condition() => Blackboard.IsLeaving;

    public override void ExcuteHavior()
    {
        var info = aiBase.SoldierInfo;
        if (times++ <= 0)
        {
            Blackboard.MoveList.Add(aiBase.Position);
            Paths.AddLeavaPath(aiBase);
            Player.DeleteIndex(info);
            Roster.Discard(info.Identify);
            return;
        }

        Blackboard.IsLeaving = false;
        CustomEventType.SoldierDie.Raise(info.Identify);
        Soldiers.Delete(info.Identify);
    }
}
