namespace Palisade.Engine.Ui;

/// <summary>Everything about how a label is lettered, except its colour.</summary>
public sealed record TextStyle
{
    public float FontSize { get; init; } = 28;

    /// <summary>Where the text sits in its box: 0, 0.5 or 1 on each axis.</summary>
    public Vector2 Align { get; init; } = new(0.5f);

    public bool Wrap { get; init; }

    public float Outline { get; init; }

    public Color OutlineColor { get; init; }

    /// <summary>How far a hard shadow in the outline's colour drops below the letters.</summary>
    public float Shadow { get; init; }
}
