/*
 * Cheers while the blackboard's win flag stands. ExcuteHavior starts the clip, the end hook and
 * the countdown once, held by _isInWin. StopCheering clears the flag and both latches, so a later
 * win can cheer again.
 */
using static Palisade.Game.BattleServices;

namespace Palisade.Game.AI;

/// <summary>Cheers a victory, up to the first end of the cheer clip after five seconds.</summary>
public sealed class WinBehavior(NodeBase? node = null) : BehaviorBase(node)
{
    private const float CheerSeconds = 5;

    private bool _isInWin;
    private bool _winTimeEnd;
    private Clock? _cheerClock;

    public override bool Condition()
    {
        // A pending refresh is left untouched until the grab ends.
        if (Blackboard.IsAttackFly == KnockState.Grabbed) return false;
        if (Blackboard.IsRefreshWin)
        {
            // StopCheering also clears IsWin, so a refresh makes this call return false.
            Blackboard.IsRefreshWin = false;
            StopCheering();
        }

        return Blackboard.IsWin;
    }

    public override void ExcuteHavior()
    {
        if (_isInWin) return;

        _isInWin = true;
        aiBase.BuffStatus(false);
        aiBase.ChangeAniState(SoldierAnimationType.Win);
        Animation.WinEndEvent = WinEnd;
        _cheerClock = CountDown(CheerSeconds, () => _winTimeEnd = true);
    }

    private void WinEnd()
    {
        if (_winTimeEnd) StopCheering();
    }

    private void StopCheering()
    {
        Blackboard.IsWin = false;
        aiBase.BuffStatus(false);
        _isInWin = _winTimeEnd = false;
        Cancel(_cheerClock);
    }
}
