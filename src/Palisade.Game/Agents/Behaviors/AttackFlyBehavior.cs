/*
 * Condition first undoes the knock of a grabbed soldier through Refresh, then holds while
 * Blackboard.IsAttackFly is set. The first tick starts either a timed knock-down, whose clock
 * calls Finish, or a throw, whose clip events start the push and later call MoveBack. MoveBack
 * reads IsAttackFly to choose between walking home and vanishing to reappear above the slot; both
 * routes end in Finish, which readies the behaviour for the next knock. _clock holds the delay
 * that is pending, so that Release can cancel it.
 */
using static Palisade.Game.BattleServices;

namespace Palisade.Game.AI;

/// <summary>Throws a beaten soldier and brings it back to its slot, or knocks down one that a boss has hit.</summary>
public sealed class AttackFlyBehavior : KnockBehavior
{
    private const float ThrownPush = 0.175f;
    private const float StaggeredPush = 0.06f;
    private const float DownPush = 0.08f;
    private const float LyingSeconds = 1;
    private const float DepartureSeconds = 0.6f;
    private const float TransitSeconds = 0.2f;
    private static readonly Vector3 OutOfSight = new(100, 100, 100);

    private int _endTimes;

    /// <summary>0 thrown, 1 staggered.</summary>
    private int _flyType;

    private Clock? _clock;
    private SceneObject? _effectUp;
    private SceneObject? _effectDown;

    public override bool Condition()
    {
        if (Blackboard.IsAttackFly == KnockState.Grabbed) Refresh();
        if (Blackboard.IsAttackFly > KnockState.None) return true;

        _endTimes = 0;
        return false;
    }

    public override void ExcuteHavior()
    {
        if (!HasBegun && Blackboard.IsAttackFly == KnockState.HitByBoss) _clock = Down(DownPush);
        else if (!HasBegun) BossAttackFly();

        if (Push() && aiBase.Position.Y <= 0) aiBase.Position = aiBase.Position.Flat;
    }

    /// <summary>A milder flight that begins without waiting for the clip.</summary>
    public void UnderAttackFly()
    {
        if (HasBegun) return;

        // TakeOff makes HasBegun true, so a following ExcuteHavior only pushes and does not start
        // a throw on top of this one.
        TakeOff(flyType: 1, SoldierAnimationType.AttackFly1, StaggeredPush);
        StartPush();
    }

    public override void Release()
    {
        Cancel(_clock);
        AgentEffects.CutShort(_effectUp);
        AgentEffects.CutShort(_effectDown);
        (_clock, _effectUp, _effectDown) = (null, null, null);
        Animation.AttackFlyStartEvent = Animation.AttackFlyEndEvent = Animation.AttackFlyEndEvent1 = null;
    }

    protected override void Finish()
    {
        base.Finish();
        _endTimes = 0;

        // The effects now run out and are parked by their service, after which they may be someone else's.
        _effectUp = _effectDown = null;

        // A grab in the last instant of the knock must still reach Refresh, which alone undoes the clip.
        if (Blackboard.IsAttackFly != KnockState.Grabbed) Blackboard.IsAttackFly = KnockState.None;
    }

    private void Refresh()
    {
        Release();
        // Must precede Finish, which leaves Grabbed standing; if it were still set, Condition
        // would come back here on the next tick.
        Blackboard.IsAttackFly = KnockState.None;
        Finish();
        aiBase.ZombieAi = null;
        Blackboard.WaitHp = RefillState.Asked;
        Animation.Animator.Play("Idle");
        // The clock in GetUpAndWalkHome may already have set AttackFly0_1; a trigger left over
        // could pull the soldier out of the idle clip.
        Animation.Animator.ResetTrigger(SoldierAniParams.AttackFly0_0);
        Animation.Animator.ResetTrigger(SoldierAniParams.AttackFly0_1);
    }

    private void BossAttackFly()
    {
        TakeOff(flyType: 0, SoldierAnimationType.AttackFly, ThrownPush);
        // A throw can thus reach MoveBack through either end event, while a staggered flight has
        // only AttackFlyEndEvent.
        Animation.AttackFlyEndEvent1 = MoveBack;
    }

    private void TakeOff(int flyType, SoldierAnimationType clip, float pushPerTick)
    {
        _flyType = flyType;
        Begin(clip, pushPerTick);

        // The place on a boss's ring can only be given up while that boss is still the target.
        aiBase.RemoveBossPoint();
        aiBase.ZombieAi = null;
        Blackboard.WaitHp = RefillState.Asked;
        Blackboard.IsOutSideAttack = OutsideState.Home;
        Animation.AttackFlyStartEvent = StartPush;
        Animation.AttackFlyEndEvent = () =>
        {
            MoveBack();
            StopPush();
        };
    }

    private void MoveBack()
    {
        aiBase.RemoveBossPoint();
        if (Blackboard.IsAttackFly == KnockState.BossFightLost) GetUpAndWalkHome();
        else if (Blackboard.IsAttackFly == KnockState.OutOfHealth && !Blackboard.discard) Depart();
    }

    private void GetUpAndWalkHome()
    {
        // After the first call a thrown soldier lies for a second before the trigger gets it up,
        // and a later end event makes the second call, which finishes. A staggered soldier plays
        // AttackFly1, so its first call goes straight on to Finish.
        if (++_endTimes == 1 && Animation.AnimationType == SoldierAnimationType.AttackFly)
        {
            _clock = CountDown(LyingSeconds, () => Animation.Animator.SetTrigger(SoldierAniParams.AttackFly0_1));
            return;
        }

        Finish();
        if (Blackboard.discard) return;

        Blackboard.ClearMoveList();
        Paths.AddBackPath(aiBase);
    }

    private void Depart()
    {
        Blackboard.ClearMoveList();
        var pos = Slots.PositionOf(aiBase.SoldierInfo.Index);
        _effectUp = AgentEffects.Particle("soldier_Transmit_Up")?.AttachTo(aiBase.m_Self, _flyType == 0 ? Vector3.Back : default);
        _effectDown = AgentEffects.Particle("soldier_Transmit_Dowm1")?.ShowAt(pos);
        // The soldier is moved away after 0.6 seconds and arrives 0.2 later, 0.8 in all. The inner
        // clock replaces the outer one in _clock, so a Release during either wait cancels the
        // rest.
        _clock = CountDown(DepartureSeconds, () =>
        {
            aiBase.Position = OutOfSight;
            aiBase.ChangeAniState(SoldierAnimationType.Idle);
            _clock = CountDown(TransitSeconds, () => Arrive(pos));
        });
    }

    private void Arrive(Vector3 pos)
    {
        aiBase.RemoveGhost();
        // Hands over to AirborneBehavior, which lowers the soldier the last unit from above the
        // slot to Target. Finish then clears IsAttackFly, unless the soldier has just been
        // grabbed, so that this behaviour lets go.
        Blackboard.Airborne = true;
        aiBase.Position = pos + Vector3.Up;
        Blackboard.Target = pos;
        Finish();
    }
}
