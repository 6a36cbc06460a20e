using static Palisade.Game.BattleServices;

namespace Palisade.Game.AI;

public partial class ZombieAI
{
    private const float StrayX = 12.74f;
    private const float SpawnZ = -34;
    private const float GoneAtZ = -45;

    /// <summary>The depth beyond which the zombie strikes the fence.</summary>
    public float StartAttackZ { get; set; }

    /// <summary>The depth beyond which it steers around other zombies.</summary>
    public float StartCheckZ { get; private set; }

    public bool IsMoveBack { get; private set; }
    public string MoveAniName { get; protected set; } = nameof(AnimateMode.Run);
    public string MoveBackAniName { get; protected set; } = nameof(AnimateMode.Run);

    /// <summary>The share of a turn that is made in one step.</summary>
    public float RotationSpeed { get; private set; }

    /// <summary>The heading that the zombie tries while it steers back to straight ahead.</summary>
    public Vector3 Forward { get; private set; }

    /// <summary>Alternates, so that only every second step casts rays.</summary>
    public bool CheckRayBreakFlag { get; private set; }

    /// <summary>Steering steps for which the heading of a dodge still holds.</summary>
    public int WaitFrame { get; private set; }

    public int BarrierLayer { get; private set; }

    /// <summary>The side to which this zombie dodges.</summary>
    public int RotateAngle { get; private set; }

    /// <summary>One step's worth of walking along the zombie's facing.</summary>
    protected Vector3 Pace => m_Self.Forward * m_MoveSpeed * Step;

    public virtual void MoveAction()
    {
        if (!m_MoveFlag) return;
        if (MathF.Abs(Position.X) > StrayX) StartOver();

        var z = Position.Z;
        if (z > StartCheckZ && z <= StartAttackZ) Steer();
        else if (!Global.Vec3Equals(m_Self.Forward, Vector3.Forward)) TurnTowards(Vector3.Forward);
        else if (z > StartAttackZ) AttackFence();
        else Walk();
    }

    /// <summary>Sends the zombie back up the road and off the field; nothing can hurt it on the way.</summary>
    public void MoveBack()
    {
        CanBeFind = false;
        IsMoveBack = true;
    }

    /// <summary>Moves only while the legs do, so the first step after another clip goes into starting the walk.</summary>
    protected void MovePosition(Vector3 displacement)
    {
        if (CurAnimationInfo is not { } clip || clip.Name == MoveAniName) Position += displacement;
    }

    protected void Walk()
    {
        MovePosition(Pace);
        Animation.Play(MoveAniName);
    }

    private void TurnTowards(Vector3 direction) => m_Self.Forward = Maths.Lerp(m_Self.Forward, direction, RotationSpeed);

    private void StartOver()
    {
        m_Self.Forward = Vector3.Forward;
        Position = new Vector3(Dice.Range(-8, 8), 0, SpawnZ);
        Zombies.Sort();
    }

    private void Steer()
    {
        if (IsBoss || !CheckRayBreakFlag)
        {
            CheckRayBreakFlag = true;
            Walk();
            return;
        }

        if (Steering.Probe(m_Self, m_Self.Forward, BarrierLayer) is { } other && other.Position.Z > Position.Z)
        {
            WaitFrame = Steering.DodgeSteps;
            m_Self.Rotate(Vector3.Up * Maths.Lerp(0, RotateAngle, RotationSpeed));
            return;
        }

        if (WaitFrame > 0) WaitFrame--;
        else
        {
            Forward = Maths.Lerp(m_Self.Forward, Vector3.Forward, RotationSpeed * 0.5f);
            if (Steering.Probe(m_Self, Forward, BarrierLayer) is null) m_Self.Forward = Forward;
        }

        CheckRayBreakFlag = false;
        Walk();
    }

    private void IsInMoveBack()
    {
        var wasWalking = _curAnimationName == MoveBackAniName;
        Animation.Play(MoveBackAniName);
        if (!wasWalking) return;

        m_Self.Rotation = Maths.Lerp(m_Self.Rotation, Quaternion.Euler(0, 180, 0), RotationSpeed);
        Position += Pace * m_Self.LocalScale.X;
        if (Position.Z > GoneAtZ) return;

        Zombies.zombieAis.Remove(this);
        Recycle();
    }
}
