/*
 * Flies the balloon by easing it each frame towards _targetPos; FlyTo sets that target, and Move
 * decides what follows on arrival. OnEnabled starts a visit through StartOut, the timer or a
 * direct call to MoveOut turns it to leaving, and Move then switches the object off near the exit.
 * While IsNewPlayer is set, Introduce takes the place of wandering.
 */
using static Palisade.Game.BattleServices;

namespace Palisade.Game;

/// <summary>The supply balloon. It drifts in when switched on, wanders until it is tapped or tires, and drifts off.</summary>
public sealed class BalloonController : Component
{
    private const float _high = 12.71f;
    private const float _levelTime = 20f;
    private const float _moveSpeed = 0.2f;
    /// <summary>
    /// The eased movement slows down as it nears the target and would hardly reach it, so being
    /// within 2 units counts as arrival.
    /// </summary>
    private const float ArrivalDistance = 2f;
    private const int TutorialTextId = 23005;

    private readonly FlightZone _inBounds = new(-16.5f, 21f, -32f, 3f);
    private readonly FlightZone _showBounds = new(-2.51f, 2.38f, 0f, 5f);
    private Vector3 _targetPos;
    private float _delayTime;
    private bool _isFristAirOpen = true;

    public static BalloonController? Instance => Host.Current.Find<BalloonController>().OrNull();

    public bool IsMoveEnd { get; private set; }

    public bool IsOpenAirTip { get; private set; }

    /// <summary>Leaving or away.</summary>
    public bool IsLeave { get; private set; } = true;

    public bool IsRuning { get; private set; }

    /// <summary>On its first visit the balloon waits for the tap and brings up the tutorial.</summary>
    public bool IsNewPlayer { get; set; }

    public void StartOut()
    {
        IsLeave = false;
        Object.Position = GetRanPos();
        FlyTo(GetRanShowPos());
        _delayTime = RandomHelper.RandomNumber(1f, 2f);
        // A new player's visit has no time limit; it lasts until MoveOut is called.
        if (!IsNewPlayer) Timers.AddDelayTimer(Object, _levelTime, MoveOut, isTimeScale: false, isDeleteSame: true);
    }

    public void MoveOut()
    {
        // Drops the pending timer, which after an early MoveOut could otherwise fire during a
        // later visit.
        Timers.Remove(Object);
        IsLeave = true;
        FlyTo(GetRanPos());
    }

    public void Move()
    {
        IsRuning = Vector3.Distance(Object.Position, _targetPos) >= ArrivalDistance;
        if (!IsRuning)
        {
            IsMoveEnd = true;
            if (IsLeave) Object.SetActive(false);
            else if (IsNewPlayer) Introduce();
            else Wander();
        }

        if (Object.IsActive) Object.Position = Maths.Lerp(Object.Position, _targetPos, Time.Delta * _moveSpeed);
    }

    /// <summary>A point on the far edge of the sky or on one of its sides.</summary>
    public Vector3 GetRanPos()
    {
        var point = _inBounds.RandomPoint(_high);
        // About half of the points lie on the MinZ edge, and about a quarter on each of the two X
        // sides.
        if (RandomHelper.RandomNumber(0, 100) < 50) return point with { Z = _inBounds.MinZ };
        return point with { X = RandomHelper.RandomNumber(0, 10) < 5 ? _inBounds.MinX : _inBounds.MaxX };
    }

    public Vector3 GetRanShowPos() => _showBounds.RandomPoint(_high);

    protected override void OnCreated()
    {
        Host.Set(this);
        Object.SetActive(false);
        // Comes after the switch-off, since a run of OnDisabled would clear the flag.
        IsNewPlayer = !Tutorial.isOpenAir;
    }

    protected override void OnEnabled() => StartOut();

    protected override void OnFrame() => Move();

    protected override void OnDisabled() => IsNewPlayer = false;

    private void FlyTo(Vector3 point)
    {
        _targetPos = point;
        IsMoveEnd = false;
    }

    private void Wander()
    {
        // The pause runs down only after arrival; then the next point is chosen, along with the
        // pause to spend there.
        if (_delayTime >= 0f)
        {
            _delayTime -= Time.Delta;
            return;
        }

        _delayTime = RandomHelper.RandomNumber(0f, 1f);
        FlyTo(GetRanShowPos());
    }

    private void Introduce()
    {
        if (IsOpenAirTip || Tutorial.isOpenAir) return;

        if (_isFristAirOpen)
        {
            _isFristAirOpen = false;
            Hud.Present().OpenAirTip();
        }

        // Tried again each frame until the guide shows the expected text, so that the hand appears
        // with it, and only once.
        if (UIGuidelines.Instance is not { TipId: TutorialTextId } tutorial) return;

        IsOpenAirTip = true;
        tutorial.handTip(TipType.TipAir, Vector3.Zero);
    }
}
