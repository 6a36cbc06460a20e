namespace Palisade.Game.AI;

// What happens to the body: its shadow, being knocked through the air, and sinking away after death.
public abstract partial class RankSoldierAiBase
{
    private const float GroundLevel = 0.005f;
    private const float LieSeconds = 2;
    private const float SinkSeconds = 5;
    private const float SinkInterval = 0.03f;
    private const float SinkDepth = 0.02f;

    private static readonly Vector3 _shadowOffset = new(0.1f, 0.11f, 0.38f);

    /// <summary>Along the flight's direction, and upwards.</summary>
    private static readonly Vector2 LaunchSpeed = new(20, 30);

    private static readonly Vector2 _flyASpeed = new(0, -3);

    private SceneObject? _shadow;
    private Vector3 _flyDir;
    private Vector2 _flySpeed;

    public bool IsInAttackFly { get; private set; }

    public virtual void StartAttackFly(Vector3 direction)
    {
        if (IsInAttackFly || IsInSkill) return;

        PauseAni();
        IsInAttackFly = true;
        (_flyDir, _flySpeed) = (direction, LaunchSpeed);
    }

    /// <summary>One step of a knock-back, if there is one. True while the unit is still in the air.</summary>
    public virtual bool AttackFlyAction()
    {
        if (!IsInAttackFly) return false;

        Position += _flyDir * Step * _flySpeed.X + Vector3.Up * (_flySpeed.Y * Step);
        _flySpeed += _flyASpeed;
        if (_flySpeed.Y > 0 || Position.Y > GroundLevel) return true;

        ResumeAni();
        Position = Position.Flat;
        return IsInAttackFly = false;
    }

    /// <summary>Called once the health is gone. False when the unit stays in the fight.</summary>
    public virtual bool Die() => true;

    /// <summary>What lies on the ground under the unit: a plain shadow, or one with the ring that marks a boss or a level.</summary>
    protected virtual string ShadowTemplate => "RankShadow";

    protected void CastShadow(float yaw, float size)
    {
        _shadow = Loans.Take(ShadowTemplate);
        _shadow?.SetLocal(Position + _shadowOffset, Quaternion.Euler(90, yaw, 0), new Vector3(size));
    }

    protected void MoveShadow(Vector3 feet) => _shadow?.Position = feet + _shadowOffset;

    /// <summary>Lets the body lie for a while and then sink into the ground.</summary>
    protected void Sink(Action sunk) => Loans.After(LieSeconds, () => Loans.After(SinkSeconds, sunk, SinkInterval, () =>
    {
        Position += Vector3.Down * SinkDepth;
        MoveShadow(Position);
    }));
}
