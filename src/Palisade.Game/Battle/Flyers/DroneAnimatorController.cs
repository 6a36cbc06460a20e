/*
 * Flies the drone from target to target and feeds matching blend values to its animator.
 * ResetTarget picks a point and a way of travelling, and Move, run each frame, chooses between
 * switching off, arriving, pausing and flying. Arrival leads through Hover to the next target,
 * until SetLevel sets m_IsLevel and a target off the screen. On the tutorial visit the drone stays
 * at one spot near the middle and no leaving timer is started.
 */
using static Palisade.Game.BattleServices;

namespace Palisade.Game;

/// <summary>A supply drone that darts in when switched on, hovers about the field and leaves after a while.</summary>
public sealed class DroneAnimatorController : Component
{
    private const float Height = 7.62f;
    private const float DashSpeed = 25f;
    private const float CruiseSpeed = 5f;
    /// <summary>
    /// Equal to the arrival distance in Move, so a leaving drone crosses the edge and is switched
    /// off before it could count as arrived.
    /// </summary>
    private const float OffScreenMargin = 3f;
    private const int HoverLayer = 2;

    private readonly FlightZone _screen = new(-16.89f, 16.89f, -25.69f, 30.9f);
    private Animator? m_Animator;
    private Routine? m_ChangeState;
    private Vector3 m_TargetPosition;
    private Vector3 m_DetalDistance;
    private float m_Idle;
    /// <summary>
    /// m_LRFlag and m_UBFlag are goals of -1, 0 or 1; m_LR and m_UB ease towards them so that the
    /// animation does not jump.
    /// </summary>
    private float m_LRFlag;
    private float m_LR;
    private float m_UBFlag;
    private float m_UB;
    private float m_IdleBaseFlag;
    private float m_DelayTime;
    private float m_MoveSpeed = CruiseSpeed;
    private bool m_RotateFlag;
    private bool m_IsLevel;
    private bool m_IsInit;
    private bool m_IsNewPlayer;
    private bool m_IsOpenAirTip;

    /// <summary>Sends the drone away.</summary>
    public void SetLevel()
    {
        m_IsLevel = true;
        var exit = RandomPositionOutScreen();
        ResetTarget(0f, exit.X, exit.X, exit.Z, exit.Z);
    }

    public void PlayIdle()
    {
        // Hover calls this each frame on the tutorial visit; the threshold keeps it from
        // restarting a blend that has passed 0.1.
        if (m_Idle <= 0.1f) BlendTo(1f);
    }

    public void PlayRun()
    {
        if (m_Idle >= 0.9f) BlendTo(0f);
    }

    public Vector3 RandomPositionOutScreen()
    {
        var point = _screen.RandomPoint(Height);
        return RandomHelper.RandomNumber(0, 4) switch
        {
            0 => point with { Z = _screen.MaxZ + OffScreenMargin },
            1 => point with { Z = _screen.MinZ - OffScreenMargin },
            2 => point with { X = _screen.MinX - OffScreenMargin },
            _ => point with { X = _screen.MaxX + OffScreenMargin },
        };
    }

    /// <summary>Picks a target and how to get there: forwards, sideways, backwards, or by turning first.</summary>
    public void ResetTarget(float time, float xMin, float xMax, float zMin, float zMax)
    {
        m_TargetPosition = new FlightZone(xMin, xMax, zMin, zMax).RandomPoint(Height);
        m_DetalDistance = (m_TargetPosition - Object.Position).Normalized;
        m_IdleBaseFlag = RandomHelper.RandomNumber(0f, 1f);
        // A target 80 degrees off the nose to the right is 10 degrees from Right, so sideways is 1
        // and the drone strafes. One at 45 degrees fits none of the three straight cases below, so
        // the drone turns towards it first.
        var sideways = Maths.Angle(Object.Right, m_DetalDistance.Flat) switch { < 30f => 1f, > 150f => -1f, _ => m_LRFlag };
        (m_LRFlag, m_UBFlag, m_RotateFlag) = Maths.Angle(Object.Forward, m_DetalDistance.Flat) switch
        {
            < 30f => (0f, 1f, false),
            > 60f and < 120f => (sideways, 0f, false),
            > 150f => (0f, -1f, false),
            _ => (m_LRFlag, 1f, true),
        };
        m_DelayTime = RandomHelper.RandomNumber(0f, time);
    }

    public void Move()
    {
        // Both tests are needed, because an arriving drone also starts outside the screen and must
        // not be switched off.
        if (m_IsLevel && !_screen.Contains(Object.Position))
        {
            Object.SetActive(false);
        }
        else if (Vector3.Distance(Object.Position, m_TargetPosition) < 3f)
        {
            m_IsInit = false;
            if (!m_IsLevel) Hover();
            LevelOut();
        }
        else if (m_DelayTime >= 0f)
        {
            m_DelayTime -= Time.Delta;
            LevelOut();
        }
        else
        {
            Fly();
        }
    }

    protected override void OnCreated()
    {
        m_Animator = Object.FindInChildren<Animator>();
        Object.SetActive(false);
        m_IsNewPlayer = !Tutorial.isOpenAir;
    }

    protected override void OnEnabled()
    {
        m_MoveSpeed = DashSpeed;
        m_IsLevel = false;
        m_IsInit = true;
        Object.Position = RandomPositionOutScreen();
        if (m_IsNewPlayer)
        {
            ResetTarget(0f, -0.1f, 0.1f, -2f, -1.8f);
            return;
        }

        Roam(0f);
        After(Wait.Seconds(15f), SetLevel);
    }

    protected override void OnFrame()
    {
        m_Animator?.SetFloat("RunLR", m_LR);
        m_Animator?.SetFloat("RunFB", m_UB);
        m_Animator?.SetFloat("IdleBase", m_IdleBaseFlag);
        Move();
    }

    protected override void OnDisabled()
    {
        if (m_IsNewPlayer) Tutorial.isOpenAir = true;
        m_IsNewPlayer = false;
    }

    private void Roam(float longestPause) => ResetTarget(longestPause, -4.21f, 4.78f, -11.8f, 7.44f);

    private void Hover()
    {
        PlayIdle();
        if (!m_IsNewPlayer)
        {
            Roam(2f);
        }
        else if (!m_IsOpenAirTip)
        {
            m_IsOpenAirTip = true;
            UIGuidelines.Instance?.handTip(TipType.TipAir, Vector3.Zero);
        }
    }

    private void LevelOut()
    {
        m_LR = Maths.Lerp(m_LR, 0f, m_MoveSpeed * Time.Delta);
        m_UB = Maths.Lerp(m_UB, 0f, m_MoveSpeed * Time.Delta);
    }

    private void Fly()
    {
        PlayRun();
        m_UB = Maths.Lerp(m_UB, m_UBFlag, m_MoveSpeed * Time.Delta);
        // The entry dash slows towards cruise until the first arrival, and leaving speeds up
        // again. At other times the speed stays as it is.
        if (m_IsLevel || m_IsInit) m_MoveSpeed = Maths.Lerp(m_MoveSpeed, m_IsLevel ? DashSpeed : CruiseSpeed, 3f * Time.Delta);

        var step = m_MoveSpeed * Time.Delta;
        var heading = (m_TargetPosition - Object.Position).Normalized;
        if (!m_RotateFlag)
        {
            m_LR = Maths.Lerp(m_LR, m_LRFlag, step);
            // Follows the direction fixed by ResetTarget, without changing the way the drone
            // faces.
            Object.Position += m_DetalDistance * step;
        }
        else if (Vector3.Distance(Object.Forward, heading) >= 0.05f)
        {
            // Turns on the spot until the facing is within 0.05 of the heading, roughly 3 degrees,
            // before it moves.
            Object.Forward = Maths.Lerp(Object.Forward, heading, 5f * Time.Delta);
        }
        else
        {
            Object.Position += Object.Forward * step;
        }
    }

    private void BlendTo(float goal)
    {
        // Two blends running at once would both write m_Idle.
        m_ChangeState?.Stop();
        m_ChangeState = StartRoutine(Blend(goal));
    }

    private IEnumerator<Wait> Blend(float goal)
    {
        var span = goal - m_Idle;
        while (m_Idle != goal)
        {
            var step = 5f * Time.Delta;
            m_Idle += span * step;
            // Snaps to the goal, since the loop ends only on exact equality. A full blend takes
            // about a fifth of a second.
            if (MathF.Abs(goal - m_Idle) <= step) m_Idle = goal;
            m_Animator?.SetLayerWeight(HoverLayer, m_Idle);
            yield return Wait.NextFrame;
        }
    }
}
