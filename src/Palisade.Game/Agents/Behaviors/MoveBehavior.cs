/*
 * Condition picks the waypoint and ExcuteHavior walks to it, with Blackboard.Target passing it
 * between them. A waypoint stays at the head of the route until the Condition call after arrival:
 * for A and B, the first call aims at A, the one after arrival drops A and aims at B, and the last
 * drops B and returns false.
 */
namespace Palisade.Game.AI;

/// <summary>Walks the soldier along its route, one waypoint after another.</summary>
public sealed class MoveBehavior(NodeBase? node = null) : BehaviorBase(node)
{
    private const float AtWaypoint = 0.1f;
    private const float SnapDistance = 0.15f;

    private bool _isShouldRemoveCurrentTarget;
    private bool _isMoveEnd = true;

    /// <summary>The distance left after the previous step; 0 before the first.</summary>
    private float _dis;

    public override bool Condition()
    {
        if (!_isMoveEnd && DistanceLeft(aiBase.Position) > AtWaypoint) return true;

        _dis = 0;
        var route = Blackboard.MoveList;
        // IsClearMove marks a route that was cleared on the way; its head is not the waypoint just
        // reached and must not be dropped.
        if (_isShouldRemoveCurrentTarget && route.Count > 0 && !Blackboard.IsClearMove)
        {
            _isShouldRemoveCurrentTarget = false;
            route.RemoveAt(0);
        }

        Blackboard.IsClearMove = false;
        if (route.Count == 0) return false;

        _isShouldRemoveCurrentTarget = true;
        Blackboard.Target = route[0];
        _isMoveEnd = false;
        return true;
    }

    public override void ExcuteHavior()
    {
        // A knock moves the soldier off its line, so the distance measured before it cannot serve
        // the overshoot test.
        if (Blackboard.OtherPosMove.Consume()) _dis = 0;
        aiBase.ChangeAniState(SoldierAnimationType.Run);

        var next = aiBase.Position + (Blackboard.Target - aiBase.Position).Normalized * aiBase.Stride;
        var left = DistanceLeft(next);
        // A growing distance means the waypoint was passed: with 0.2 left and a stride of 0.5,
        // next lies 0.3 beyond it, so the soldier snaps back onto it.
        var overshoots = _dis > 0 && left > _dis;
        if (overshoots || left <= SnapDistance)
        {
            MoveEnd();
            return;
        }

        aiBase.Position = next;
        _dis = left;
        aiBase.ChangeForward(Blackboard.Target - next);
    }

    private void MoveEnd()
    {
        _dis = 0;
        aiBase.Position = Blackboard.Target;
        _isMoveEnd = true;
    }

    private float DistanceLeft(Vector3 from) => (Blackboard.Target - from).Flat.Length();
}
