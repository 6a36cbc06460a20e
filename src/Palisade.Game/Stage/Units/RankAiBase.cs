namespace Palisade.Game.AI;

/// <summary>
/// Anything that moves in a stage fight: a pooled scene object with a power and a speed, stepped by its service.
/// </summary>
public abstract class RankAiBase
{
    /// <summary>The time scale of ranged soldiers, and the one at which every soldier walks.</summary>
    public const float BaseTimeScale = 2.3f;

    public const float CritScale = 2;

    /// <summary>The seconds of one unit step, which speeds and cooldowns are counted in.</summary>
    protected const float Step = RankSoldierService.FrameTime;

    private float _moveSpeed;

    public SceneObject gameObject { get => field ?? throw NotSetUp(); set; }

    public SceneObject Self => gameObject;

    public Vector3 Position { get => Self.Position; set => Self.Position = value; }

    public float TimeScale { get; private set; } = 1;

    /// <summary>The damage of one plain hit.</summary>
    public double Power { get; set; }

    /// <summary>Written in units a second; read in units a step, at the current time scale.</summary>
    public float MoveSpeed { get => _moveSpeed * TimeScale * Step; set => _moveSpeed = value; }

    public float MoveSpeedValue => _moveSpeed;

    /// <summary>The share of a turn that is made in one step.</summary>
    public float RotationSpeed => TimeScale * 4 * Step;

    public bool IsRecycled { get; private set; }

    protected Loans Loans { get; } = new();

    /// <summary>One step.</summary>
    public abstract void Move();

    public virtual void ChangeTimeScale(float timeScale) => TimeScale = timeScale;

    /// <summary>Gives everything back to the pool and ends every timer.</summary>
    public virtual void Recycle()
    {
        // By now the pool may have lent the object to somebody else.
        if (IsRecycled) return;

        IsRecycled = true;
        Loans.Close();
        ObjectPoolTool.Instance.Push(gameObject, Define.Root);
    }

    protected InvalidOperationException NotSetUp() => new($"This {GetType().Name} has not been set up yet.");
}
