namespace Palisade.Engine.Ui;

/// <summary>Everything about how a shape is painted. Equal styles share one rasterised picture.</summary>
public sealed record ShapeStyle
{
    public ShapeKind Kind { get; init; }

    /// <summary>No colour leaves the inside clear; several make a gradient.</summary>
    public ValueList<Color> Fill { get; init; } = new([]);

    public Gradient Gradient { get; init; }

    public float Radius { get; init; }

    /// <summary>A polygon's corners, as shares of the size.</summary>
    public ValueList<Vector2> Points { get; init; } = new([]);

    /// <summary>The number of a star's points or of rays.</summary>
    public int Spokes { get; init; } = 5;

    public float Outline { get; init; }

    public Color OutlineColor { get; init; }

    /// <summary>How far a soft shadow falls below the shape.</summary>
    public float Shadow { get; init; }

    /// <summary>The depth of a shade inside the top edge, which makes the shape look sunken.</summary>
    public float Well { get; init; }

    /// <summary>The height of a darker band inside the bottom edge, which makes the shape look raised.</summary>
    public float Lip { get; init; }

    /// <summary>The strength, 0 to 1, of a shine on the upper half.</summary>
    public float Gloss { get; init; }

    /// <summary>The reach of a halo round the shape.</summary>
    public float Glow { get; init; }

    public Color GlowColor { get; init; }
}
