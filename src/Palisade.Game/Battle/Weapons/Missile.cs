namespace Palisade.Game;

/// <summary>One reusable missile, which falls straight down onto its target.</summary>
public sealed class Missile(bool free, SceneObject model, float speed)
{
    public const float LaunchHeight = 30f;

    private readonly TrailRenderer? _trail = model.FindInChildren<TrailRenderer>();

    public bool isFree { get; private set; } = free;

    public SceneObject gameObject { get; } = model;

    /// <summary>The distance fallen per tick.</summary>
    public float accelerated { get; private set; } = 1f;

    public float speedAdd { get; private set; } = speed;

    public Vector3 target { get; private set; }

    public void Launch(Vector3 point)
    {
        isFree = false;
        accelerated = 1f;
        speedAdd += 0.03f;
        target = point;
        gameObject.Position = point with { Y = LaunchHeight };
        gameObject.SetActive(true);
        _trail?.Enabled = true;
        _trail?.Clear();
    }

    /// <summary>Falls for one tick and tells whether it has reached the ground.</summary>
    public bool Fall()
    {
        accelerated += 0.1f;
        gameObject.Forward = Vector3.Down;
        gameObject.Position += Vector3.Down * accelerated;
        return gameObject.Position.Y < 1f;
    }

    public void Park(Vector3 place)
    {
        isFree = true;
        speedAdd = 0f;
        gameObject.SetActive(false);
        _trail?.Enabled = false;
        gameObject.Position = place;
    }
}
