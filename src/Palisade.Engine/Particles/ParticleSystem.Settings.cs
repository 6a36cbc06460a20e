namespace Palisade.Engine;

// A Vector2 is a range from which each particle draws. A list "over life" is a curve through evenly spread values.
public sealed partial class ParticleSystem
{
    /// <summary>Whether it starts whenever its object is switched on.</summary>
    public bool Autoplay { get; set; } = true;
    public float Delay { get; set; }

    /// <summary>Seconds of emitting, or of one round of a loop. Without it, emitting ends with the last burst.</summary>
    public float? Duration { get; set; }
    public bool Loop { get; set; }

    /// <summary>Starts as if it had been running for a whole life.</summary>
    public bool Prewarm { get; set; }
    public float SimulationSpeed { get; set; } = 1;

    /// <summary>Particles born at the start.</summary>
    public int Burst { get; set; }

    /// <summary>Particles born at given seconds.</summary>
    public Dictionary<float, int> Bursts { get; set; } = [];

    /// <summary>Particles born in a second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles stay behind when the object moves.</summary>
    public bool WorldSpace { get; set; }

    public EmitterShape Shape { get; set; }

    /// <summary>Half the size of the shape on each axis.</summary>
    public Vector3 Radius { get; set; }

    /// <summary>Where particles fly; without it, away from the centre.</summary>
    public Vector3? Direction { get; set; }

    /// <summary>Degrees by which they may stray from that.</summary>
    public float Spread { get; set; }
    public Vector2 Life { get; set; } = Vector2.One;
    public Vector2 Speed { get; set; }

    /// <summary>A steady velocity on top of the launch, which drag does not slow.</summary>
    public Vector3 Drift { get; set; }
    public float Gravity { get; set; }
    public float Drag { get; set; }

    /// <summary>Degrees a second about the object's y axis.</summary>
    public Vector2 Orbit { get; set; }

    /// <summary>How far particles wander from their course.</summary>
    public float Wobble { get; set; }

    /// <summary>The world height below which nothing falls.</summary>
    public float? Floor { get; set; }

    public Vector2 Size { get; set; } = Vector2.One;
    public float[] SizeOverLife { get; set; } = [];

    /// <summary>Height over width.</summary>
    public float Aspect { get; set; } = 1;

    /// <summary>A stretched particle is longer by the way that it covers in this many seconds.</summary>
    public float Stretch { get; set; } = 0.05f;
    public Vector2 Rotation { get; set; }
    public Vector2 Spin { get; set; }
    public ParticleFacing Facing { get; set; }

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Each particle takes one of these.</summary>
    public Color[] Colors { get; set; } = [];
    public Color[] ColorOverLife { get; set; } = [];
    public float[] AlphaOverLife { get; set; } = [];

    /// <summary>Columns and rows of a picture whose frames play once over a life, from the top left.</summary>
    public Vector2 Sheet { get; set; } = Vector2.One;

    /// <summary>Drawn in place of a sprite.</summary>
    public Mesh? Mesh { get; set; }
}
