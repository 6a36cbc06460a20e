namespace Palisade.Engine;

/// <summary>The sun, shining along its object's +z, or a point light when it has a range.</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1;

    /// <summary>How far a point light reaches; 0 for the sun.</summary>
    public float Range { get; set; }

    public bool IsPoint => Range > 0;
}
