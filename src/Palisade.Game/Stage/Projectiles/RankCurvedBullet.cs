namespace Palisade.Game.AI;

/// <summary>A projectile that follows an arc, fixed at its launch.</summary>
public abstract class RankCurvedBullet : RankBulletAi
{
    private const float Apex = 0.5f;
    private const float Overshoot = 1.2f;

    private BezierHelper? _bezierHelper;
    private float _bezierA;
    private float _bezierValue;

    public override void Move()
    {
        if (CheckForOut()) return;

        Fly();
        if (_bezierValue >= Overshoot) Miss();
        else if (!IsNoTarget) Home();
        else if (_bezierValue >= 1) Hit();
    }

    /// <summary>What happens when the arc runs out without having come near the target.</summary>
    protected virtual void Miss() => IsHit = true;

    /// <param name="end">Where the arc ends.</param>
    /// <param name="high">The height of its control point, as a share of the distance.</param>
    /// <param name="speed">Roughly the units covered in a step.</param>
    protected void InitBr(Vector3 end, float high, float speed)
    {
        var start = Position;
        var control = (start + end) / 2 + Vector3.Up * (Vector3.Distance(start, end) * high);
        Self.Forward = (end - start).Flat;
        _bezierHelper = new BezierHelper([start, control, end]);

        // A shot at point-blank range has no arc to speak of, and must not divide by it.
        _bezierA = speed / MathF.Max(Vector3.Distance(start, control) + Vector3.Distance(control, end), speed);
        _bezierValue = 0;
    }

    protected void Fly()
    {
        _bezierValue += _bezierA;
        var next = (_bezierHelper ?? throw NotSetUp()).GetPoint(_bezierValue);
        Self.LookAt(next);
        Position = next;
    }

    /// <summary>Hits a target that it meets on the way down, and gives up on one that has died.</summary>
    protected void Home()
    {
        if (_bezierValue >= Apex && TouchesTarget) Hit();
        else if (Target is { IsAlive: false } fallen) FlyTo(fallen.Position);
    }
}
