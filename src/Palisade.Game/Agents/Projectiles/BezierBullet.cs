namespace Palisade.Game.AI;

/// <summary>A magic bolt that swings out to one side and speeds up on its way in.</summary>
public sealed class BezierBullet : BulletAI
{
    private const float AccelerateFrom = 0.3f;
    private const float Acceleration = 0.005f;

    /// <summary>How far along the curve the bolt is, from 0 to 1.</summary>
    private float _bezierValue;

    /// <summary>How much further it gets in a step.</summary>
    private float _bezierA = 0.05f;

    private BezierHelper? _bezierHelper;

    /// <summary>Where a bolt without a target lands.</summary>
    public static Vector3 PointUpTheRoad() => new(Dice.Range(-5f, 5f), 0, -40);

    public override void NorInit(string soldierIdentify, string bulletId, double power, ZombieAI zombieAi, float width)
    {
        base.NorInit(soldierIdentify, bulletId, power, zombieAi, width);
        LayCurve();
    }

    public override void NoneInit(string soldierIdentify, string bulletId, double power, Vector3 hitPosition, float width)
    {
        base.NoneInit(soldierIdentify, bulletId, power, PointUpTheRoad(), width);
        LayCurve();
    }

    public override void Move()
    {
        if (_bezierHelper is null) throw NotSetUp();

        _bezierValue += _bezierA;
        if (_bezierValue >= AccelerateFrom) _bezierA += Acceleration;
        var next = _bezierHelper.GetPoint(_bezierValue);
        m_Self.LookAt(next);
        Position = next;

        if (_bezierValue >= 1) Hit();
        else if (!IsNoTarget && _zombieAi is { IsStanding: false } lost)
        {
            IsNoTarget = _isUseNoTarget = true;
            NoTargetPosition = lost.Position;
        }
    }

    public override void Hit()
    {
        if (BulletType == SoldierAnimatorType.Magic) base.Hit();
    }

    private void LayCurve()
    {
        var (start, end) = (Position, AimPoint);
        m_Self.Forward = (end - start).Flat;

        var side = Dice.Range(0, 2) == 0 ? Vector3.Left : Vector3.Right;
        var swing = side * Vector3.Distance(start, end) * Dice.Range(0.1f, 0.2f);
        var control = (start + end) * Dice.Range(0.3f, 0.8f) + swing;
        _bezierHelper = new BezierHelper([start, control, end]);
        _bezierA = _bezierHelper.CountTempValue(1);
    }
}
