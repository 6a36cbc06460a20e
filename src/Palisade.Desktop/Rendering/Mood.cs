namespace Palisade.Desktop.Rendering;

/// <summary>The light, air and grading of one picture. The defaults are a fine day.</summary>
internal sealed record Mood
{
    /// <summary>The part of a white sun that reaches a surface; the sky adds the rest of full brightness.</summary>
    public const float SunShare = 0.56f;

    public Vector3 ToSun { get; init; } = Vector3.Normalize(new Vector3(0.55f, 0.78f, 0.3f));

    public Vector3 Sun { get; init; } = new(1, 0.87f, 0.55f);

    public float SunIntensity { get; init; } = 1;

    public float ShadowStrength { get; init; } = 1;

    public Vector3 Sky { get; init; } = Atmosphere.DaySky.Rgb;

    public Vector3 Ground { get; init; } = Atmosphere.DayGround.Rgb;

    public Vector4 Background { get; init; }

    public Vector4 Haze { get; init; }

    public Vector2 HazeRange { get; init; } = new(0, 1);

    public Grade Grade { get; init; } = Grade.Neutral;

    /// <summary>Its alpha is the intensity.</summary>
    public Vector4 Vignette { get; init; }

    public IReadOnlyList<(Vector3 Position, float Range, Vector3 Color)> Lamps { get; init; } = [];

    public float Seconds { get; init; }

    /// <summary>The width of a figure's contour, in pixels.</summary>
    public float LineWidth { get; init; } = 1;

    /// <summary>The picture's height, by which small figures are simplified; 0 draws every one in full.</summary>
    public int PixelHeight { get; init; }

    public float OutlineOpacity { get; init; } = 1;

    /// <summary>A fine day with the scene's clock and point lights.</summary>
    public static Mood Of(Host host, Viewpoint view) => new()
    {
        // Wrapped, or single precision would make banners jerk after a few days.
        Seconds = (float)(host.Clock.Time % (1000 * Math.Tau)),
        Lamps = LampsInView(host.Scene, view),
    };

    public static Mood Of(Camera camera, Viewpoint view)
    {
        var mood = Of(camera.Host, view) with { Background = camera.Background.AsVector };
        foreach (var sun in camera.Host.Scene.Running<Light>())
        {
            if (!sun.IsPoint) mood = mood with { ToSun = -sun.Object.Forward, Sun = sun.Color.Rgb, SunIntensity = sun.Intensity };
        }

        if (camera.Object.Find<Atmosphere>() is { IsRunning: true } air)
        {
            mood = mood with { Sky = air.Sky.Rgb, Ground = air.Ground.Rgb, ShadowStrength = air.ShadowStrength };
            mood = mood with { Haze = air.Haze.AsVector, HazeRange = air.HazeRange };
        }

        if (camera.Object.Find<PostProcess>() is { IsRunning: true, Applies: true, Profile: var profile })
        {
            mood = mood with
            {
                Grade = Grade.Of(profile),
                Vignette = new Vector4(profile.VignetteColor.Rgb, profile.VignetteIntensity),
            };
        }

        var glow = camera.Object.Find<OutlineEffect>()?.BlurMaterial.GetFloat("_Intensity", 1) ?? 1;
        return mood with { OutlineOpacity = MathF.Min(glow * 2.5f, 1) };
    }

    public Vector3 LampLightAt(Vector3 point)
    {
        var sum = Vector3.Zero;
        foreach (var (position, range, color) in Lamps)
        {
            var fade = MathF.Max(1 - Vector3.DistanceSquared(position, point) / (range * range), 0);
            sum += color * fade * fade;
        }

        return Vector3.Min(sum, Vector3.One);
    }

    private static List<(Vector3, float, Vector3)> LampsInView(Scene scene, Viewpoint view) =>
    [
        .. scene.Running<Light>().ToArray()
            .Where(lamp => lamp is { IsPoint: true, Intensity: > 0 })
            .Where(lamp => view.Sees(Box.Empty.With(lamp.Object.Position).Grown(lamp.Range)))
            .OrderByDescending(lamp => lamp.Intensity * lamp.Range)
            .Take(FrameUniforms.MostLamps)
            .Select(lamp => (lamp.Object.Position, lamp.Range, lamp.Color.Rgb * lamp.Intensity)),
    ];
}
