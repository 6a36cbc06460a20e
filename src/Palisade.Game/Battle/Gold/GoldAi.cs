/*
 * Carries one pickup from drop to credit. Init must come first, as it takes the object and sets
 * the throw; Move then steps it through bouncing, resting and, after StartFly, flying. On arrival
 * Fly sets IsDie and credits the value, and GoldService recycles the object on a later update.
 * Speeds are per call of Move, not per second.
 */
using static Palisade.Game.BattleServices;

namespace Palisade.Game;

/// <summary>One pickup: it bounces to rest, waits, flies to the counter and is credited on arrival.</summary>
public sealed class GoldAi
{
    public const int Coin = 0;
    public const int Gem = 1;
    public const int Potion = 2;

    private const float GroundHeight = 0.5f;
    private const int Bounces = 4;
    private const float FlightStep = 0.8f;

    private readonly Vector3 _moveSpeedA = new(0f, -0.03f, 0f);
    private readonly Vector3 targetPos = new(-5.5f, 11f, -14f);
    private BigInteger _goldValue;
    private Vector3 _moveSpeed;
    private int _jumpTimes;
    private int _type;
    private bool _startDown;
    private bool _isFLy;

    public SceneObject Self { get => field ?? throw new InvalidOperationException("Not dropped yet."); private set; }

    public bool IsGround { get; private set; }

    /// <summary>Arrived and credited.</summary>
    public bool IsDie { get; private set; }

    /// <summary>Extra upward speed at the drop.</summary>
    public float Addspeed { get; init; }

    public void Init(Vector3 position, BigInteger value, int type)
    {
        Self = Spawn(type switch { Gem => "Diamond", Potion => "Bottle", _ => "GoldPre" }, AssetsBundles.Zombie);
        Self.Position = position;
        _goldValue = value;
        _type = type;
        _moveSpeed = new Vector3(Dice.Range(-0.05f, 0.05f), Addspeed + Dice.Range(0.1f, 0.2f), Dice.Range(-0.05f, 0.05f));
    }

    public void Move()
    {
        if (_isFLy)
        {
            Fly();
            return;
        }

        Self.RotateAround(Self.Position, Vector3.Up, 2f);
        if (_startDown && Self.Position.Y <= GroundHeight) Land();
        if (IsGround) return;

        Self.Position += _moveSpeed;
        _moveSpeed += _moveSpeedA;
        // Landing counts only while falling, so a pickup dropped below ground height can rise
        // first. An upward speed of 0.15 loses 0.03 a call and is used up after about five.
        _startDown |= _moveSpeed.Y <= 0f;
    }

    /// <summary>
    /// GoldService may queue a pickup that is already flying; if it has arrived by its turn, it
    /// must not fly and pay again.
    /// </summary>
    public void StartFly() => _isFLy = !IsDie;

    public void Recycle() => ObjectPoolTool.Instance.Push(Self);

    private void Land()
    {
        _startDown = false;
        // The count is compared before it goes up, so touches one to four bounce and the fifth
        // brings the pickup to rest.
        IsGround = _jumpTimes++ >= Bounces;
        _moveSpeed = IsGround ? Vector3.Zero : _moveSpeed * new Vector3(0.6f, -0.6f, 0.6f);
    }

    private void Fly()
    {
        Self.Position = Maths.MoveTowards(Self.Position, targetPos, FlightStep);
        if (!Global.Vec3Equals(Self.Position, targetPos)) return;

        IsDie = true;
        _isFLy = false;
        AddGold();
    }

    private void AddGold()
    {
        // The cast to int throws when out of range, so gem and potion values must fit an int.
        if (_type == Gem) Wallet.Gem += (int)_goldValue;
        else if (_type == Potion) Wallet.SlaveNum += (int)_goldValue;
        else Wallet.AddGold(_goldValue, true);
    }
}
