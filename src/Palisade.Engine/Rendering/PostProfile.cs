namespace Palisade.Engine;

/// <summary>Colour grading and vignette. The defaults change nothing; the single numbers run from -100 to 100.</summary>
[ContentKind("profiles")]
public sealed class PostProfile
{
    public PostProfile() { }

    public PostProfile(ContentNode definition) => ContentBinder.Fill(this, definition);

    /// <summary>
    /// A tint of the shadows in xyz, and an offset in w. Gamma and gain do the same for mid-tones and highlights.
    /// </summary>
    public Vector4 Lift { get; set; } = new(1, 1, 1, 0);
    public Vector4 Gamma { get; set; } = new(1, 1, 1, 0);
    public Vector4 Gain { get; set; } = new(1, 1, 1, 0);

    /// <summary>The percentages of red, green and blue that make up the red output.</summary>
    public Vector3 RedMixer { get; set; } = new(100, 0, 0);
    /// <summary>The same for the blue output.</summary>
    public Vector3 BlueMixer { get; set; } = new(0, 0, 100);

    public Color ColorFilter { get; set; } = Color.White;
    public float Saturation { get; set; }
    public float Brightness { get; set; }
    public float Contrast { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float VignetteIntensity { get; set; }
    public Color VignetteColor { get; set; } = Color.Black;
}
