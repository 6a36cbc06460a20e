/*
 * Moves the camera rig in fixed steps of FrameTime during a fight. ViweChange switches the
 * movement on, and MoveToCenter starts a fast glide along a straight line. Move then turns the rig
 * and either shakes it or lets Follow bring it to the centre of the soldiers. Follow tells glide
 * from slow pursuit by the value of _speed, which HeadFor sets together with dir and distance.
 */
using static Palisade.Game.BattleServices;
using static Palisade.Game.StageServices;

namespace Palisade.Game;

// The camera during a fight: an opening glide, then a slow turning follow that shakes interrupt.
public sealed partial class CameraMoveController
{
    public const float FrameTime = 0.033f;

    private const float GlideSpeed = 10;
    private const float FollowSpeed = 2;
    private const float GlideEnd = 0.1f;
    private const float GlideSlack = 3;
    private const float FollowSlack = 1;
    private const float TurnPerStep = 0.12f;
    private const float OpeningSeconds = 4;
    private const float OffictSeconds = 2;

    private static readonly Vector3 _autoRotationSpeed = Vector3.Up;

    private readonly StepAccumulator _steps = new();
    private float _speed = FollowSpeed;
    private Vector3 _shakePos;
    private float _shackTime;
    private bool _isAutoRotation;

    /// <summary>Hands the camera to the player's swipe once the opening of a fight is over.</summary>
    private Clock? offictClock;

    public bool isMove { get; private set; }

    /// <summary>What is left of the current straight glide.</summary>
    public float distance { get; private set; }

    public Vector3 targetpos { get; private set; }

    public Vector3 dir { get; private set; }

    public void ViweChange()
    {
        isMove = _isAutoRotation = true;
        StageHud?.IsStop = true;
        // RevivificationCamera cancels this clock, so that a fight left early does not unlock the
        // swipe later.
        offictClock = CountDown(OpeningSeconds, () =>
        {
            StageHud?.IsStop = false;
            StageHud?.IsRotate = true;
        });
    }

    public void MoveToCenter(Vector3 point) => HeadFor(targetpos = point, GlideSpeed);

    public void StartAutoRotation() => _isAutoRotation = true;

    public void StopAutoRotation() => _isAutoRotation = false;

    /// <summary>
    /// Replaces the time left instead of adding to it. At 0.1 seconds the rig shakes for four
    /// steps.
    /// </summary>
    public void StartCameraShack(float seconds) => _shackTime = seconds;

    public void EndCameraShack() => _shackTime = 0;

    public void Offict()
    {
        if (Army.GetAllSoldierCenter() is not { } center) return;

        Tween.To(Object.Position, center, OffictSeconds, at => Object.Position = at);
    }

    public void Move()
    {
        if (!_steps.Advance(Time.Delta, FrameTime) || !isMove) return;

        if (_isAutoRotation && Board.IsFighting) Object.Rotate(_autoRotationSpeed * TurnPerStep);
        // A shake suspends the following, but not the turning.
        if (_shackTime > 0) Shake();
        else if (Army.GetAllSoldierCenter() is { } center) Follow(targetpos = center);
    }

    private void Shake()
    {
        _shackTime -= FrameTime;
        // The previous offset comes off before a new one goes on, so the offsets do not add up
        // while the rig shakes.
        Object.LocalPosition -= _shakePos;
        _shakePos = RandomHelper.InsideUnitBall(Vector3.One) / 2;
        Object.LocalPosition += _shakePos;
    }

    private void Follow(Vector3 center)
    {
        var gap = Vector3.Distance(Object.Position, center);
        // Exact comparison works because _speed only ever receives the two constants.
        if (_speed == GlideSpeed)
        {
            // A finished glide turns into pursuit only when the soldiers are more than 3 units
            // away. HeadFor renews distance, so the rig already advances in this same step.
            if (gap > GlideSlack && distance < GlideEnd) HeadFor(center, FollowSpeed);
            if (distance > GlideEnd) Advance();
        }
        else if (gap > FollowSlack)
        {
            // Aims anew at each step, since the soldiers move, and rests once within 1 unit of
            // them.
            HeadFor(center, FollowSpeed);
            Advance();
        }
    }

    private void HeadFor(Vector3 point, float speed)
    {
        distance = Vector3.Distance(Object.Position, point);
        dir = (point - Object.Position).Normalized;
        _speed = speed;
    }

    private void Advance()
    {
        // A glide step covers 10 * 0.033 = 0.33 units, so a glide of 5 units stops after 15 steps
        // with 0.05 left, below GlideEnd.
        distance -= _speed * FrameTime;
        Object.Position += dir * FrameTime * _speed;
    }
}
