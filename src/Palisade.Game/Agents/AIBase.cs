namespace Palisade.Game.AI;

/// <summary>What every agent of the idle battle has: a borrowed scene object, health and a time scale.</summary>
public class AIBase
{
    private SceneObject? _self;

    /// <summary>The pooled object that shows the agent; none once the agent has ended.</summary>
    public SceneObject? gameObject
    {
        get;
        set
        {
            field = value;
            _self = value ?? _self;
        }
    }

    /// <summary>The same object, still readable after the end, when the pool may have lent it to another agent.</summary>
    public SceneObject m_Self => _self ?? throw NotSetUp();

    public bool HasModel => gameObject.IsAlive();

    public Vector3 Position
    {
        get => m_Self.Position;
        set => m_Self.Position = value;
    }

    public string ConfigId { get; set; } = "";
    public double m_MaxHealthy { get; set; }
    public double m_Healthy { get; set; }
    public double m_PreHealthy { get; private set; }
    public double mHealthy => m_Healthy;

    /// <summary>Step time gathered towards the agent's next tick.</summary>
    public float deltaTime { get; set; }

    public float timeScale { get; private set; } = 1;
    public bool delayDie { get; set; }
    public double m_Power { get; set; }
    public int m_Skin { get; private set; }
    public bool m_MoveFlag { get; set; } = true;

    /// <summary>Scene units per second.</summary>
    public float m_MoveSpeed { get; set; }

    /// <summary>Whether the agent can be chosen as a target.</summary>
    public bool CanBeFind { get; set; } = true;

    /// <summary>One tick of the agent.</summary>
    public virtual void Move()
    {
    }

    public virtual void ResetHealthy() => m_Healthy = m_PreHealthy = m_MaxHealthy;

    public virtual void SubtractHealthy(double count) => m_Healthy = Math.Max(m_Healthy - count, 0);

    public virtual void AddHealthy(int count) => m_Healthy += count;

    public virtual void SetHealthy(double hp) => m_Healthy = hp;

    public virtual void ChangeSkin(int skin) => m_Skin = skin;

    public virtual void ChangeTimeScale(float time) => timeScale = time;

    public virtual void Die()
    {
    }

    protected InvalidOperationException NotSetUp() => new($"This {GetType().Name} has not been set up yet.");
}
