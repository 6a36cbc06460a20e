namespace Palisade.Engine;

/// <summary>On a camera: the light of the sky, which colours the shade, and the haze of the distance.</summary>
public sealed class Atmosphere : Component
{
    public static Color DaySky => new(0.54f, 0.6f, 0.8f);

    public static Color DayGround => new(0.44f, 0.4f, 0.44f);

    /// <summary>Falls on what faces up.</summary>
    public Color Sky { get; set; } = DaySky;

    /// <summary>Falls on what faces down.</summary>
    public Color Ground { get; set; } = DayGround;

    /// <summary>Its alpha is the most that the haze hides.</summary>
    public Color Haze { get; set; } = Color.Clear;

    /// <summary>The distances from the camera at which the haze begins and is thickest.</summary>
    public Vector2 HazeRange { get; set; } = new(90, 130);

    /// <summary>The share of the sun that a cast shadow keeps off.</summary>
    public float ShadowStrength { get; set; } = 1;
}
