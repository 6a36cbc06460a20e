namespace Palisade.Game;

/// <summary>On a camera: a drifting fog, drawn on a quad that fills the view. The weather moves its values.</summary>
public sealed class NoiseFog : Component
{
    private const float Depth = 12;
    private const float ThinEnd = -5;

    // Across the screen and as far beside it as the widest window shows the world, so that the fog has no edge in sight.
    private const float Beside = Screen.WidestOverhang / Screen.Width;
    private static readonly ImmutableArray<Vector2> Corners =
        [new(-Beside, 0), new(-Beside, 1), new(1 + Beside, 1), new(1 + Beside, 0)];

    /// <summary>The name of the fog's shader; without one, nothing is drawn.</summary>
    public string? fogShader { get; set; }

    public Material? fogMaterial { get; set; }
    public float fogDensity { get; set; } = 0.4f;
    public Color fogColor { get; set; } = Color.White;
    public float fogStart { get; set; }
    public float fogEnd { get; set; } = -6.5f;
    public Texture? noiseTexture { get; set; }
    public Texture? maskTexture { get; set; }
    public float fogXSpeed { get; set; } = -0.4f;
    public float fogYSpeed { get; set; } = 0.5f;
    public float noiseAmount { get; set; } = 0.7f;

    /// <summary>One frame's step towards a thick fog.</summary>
    public void Thicken(Color color, float noise, Vector2 drift)
    {
        var share = Time.Delta;
        Enabled = true;
        fogColor = Maths.Lerp(fogColor, color, share);
        fogDensity = Approach.Step(fogDensity, 0.4f, share);
        fogStart = Approach.Step(fogStart, 0, 0.3f * share);
        fogEnd = Approach.Step(fogEnd, -6.5f, share);
        noiseAmount = Approach.Step(noiseAmount, noise, share);
        (fogXSpeed, fogYSpeed) = (drift.X, drift.Y);
    }

    /// <summary>One frame's step towards clear air.</summary>
    public void Thin(float rate)
    {
        var share = rate * Time.Delta;
        fogDensity = Approach.Step(fogDensity, 0.1f, share);
        fogStart = Approach.Step(fogStart, 0, 1.5f * share);
        fogEnd = Approach.Step(fogEnd, ThinEnd, 0.5f * share);
        noiseAmount = Approach.Step(noiseAmount, 0, share);
        fogColor = fogEnd == ThinEnd ? Color.Clear : Approach.Step(fogColor, Color.Clear, share);
    }

    /// <summary>The world positions of the view's corners at a depth.</summary>
    public Vector3[] GetMeshVerts(float depth)
    {
        var camera = Object.Get<Camera>();
        var screen = new Vector2(Screen.Width, Screen.Height);
        return [.. Corners.Select(corner => camera.ScreenToWorld(new Vector3(corner * screen, depth)))];
    }

    /// <summary>Builds the fog's object over four corners; it follows the main camera from then on.</summary>
    public SceneObject CreatMesh(Vector3[] corners)
    {
        var fog = new SceneObject("FogObj");
        fog.Add(new MeshRenderer
        {
            Mesh = Mesh.FromTriangles(corners, [0, 1, 3, 2, 3, 1], Corners),
            Material = FogMaterial(),
            CastsShadow = false,
            Enabled = fogShader is not null,
        });
        fog.SetParent(Camera.Main?.Object);
        return fog;
    }

    protected override void OnStart() => CreatMesh(GetMeshVerts(Depth));

    protected override void OnFrame()
    {
        var weakDevice = Define.performance() == 1;
        if (weakDevice) Enabled = false;
        if (FogMaterial() is not { } material) return;

        material.Set("_FogDensity", fogDensity);

        // What is written now stays for good on a weak device, which has no weather to clear it.
        material.Set("_FogColor", weakDevice ? Color.Clear : fogColor);
        material.Set("_FogStart", fogStart);
        material.Set("_FogEnd", fogEnd);
        material.Set("_NoiseTex", noiseTexture);
        material.Set("_MainTex", maskTexture);
        material.Set("_FogXSpeed", fogXSpeed);
        material.Set("_FogYSpeed", fogYSpeed);
        material.Set("_NoiseAmount", noiseAmount);
    }

    private Material? FogMaterial()
    {
        if (fogShader is null) return null;
        return fogMaterial?.Shader == fogShader ? fogMaterial : fogMaterial = new Material(nameof(NoiseFog), fogShader);
    }
}
