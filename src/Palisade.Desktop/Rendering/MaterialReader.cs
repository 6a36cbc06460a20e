/*
 * Read picks a method by the material's shader name, which fills in a Look and a tint, and then
 * adds the properties common to all shaders. Values are looked up in the renderer's overrides
 * first, then in the material, then taken from the fallback. Brightness and grey are divided by
 * their "as painted" values, so that an ordinary material ends up with a tint of 1.
 */
namespace Palisade.Desktop.Rendering;

/// <summary>Turns the named properties of a material and a renderer's overrides into what the shaders take.</summary>
internal readonly struct MaterialReader(Material material, MaterialProperties overrides, TextureCache textures)
{
    // The values that the game writes for "as painted".
    private const float SceneryBrightness = 1.1f, ActorGrey = 0.8f, ActorBrightness = 1.3f, CrowdGrey = 0.755f;

    public (Look Look, Vector4 Tint) Read()
    {
        // Crowd is left out of the product below because it reads _MainColor itself, and the
        // highlight would count twice.
        var color = Vector("_Color", Vector4.One);

        // On a shared lit material this is the colour of the sun; on one renderer it can only be meant as a highlight.
        if (material.Shader != ShaderNames.Crowd) color *= overrides.GetVector("_MainColor", Vector4.One);
        var (look, tint) = material.Shader switch
        {
            ShaderNames.Scenery => Scenery(Shading.Scenery, color),
            ShaderNames.Flag => Scenery(Shading.Flag, color),
            ShaderNames.Actor => Actor(color),
            ShaderNames.Crowd => Crowd(color),
            ShaderNames.Ghost => (new Look(Shading.Ghost) { Blend = new Vector4(1, 0.3f, 0, 0) }, Ghostly(color)),
            ShaderNames.Unlit => Unlit(color, cover: 1, grading: 0.6f),
            ShaderNames.Additive => Unlit(color, cover: 0, grading: 0),
            ShaderNames.Fog => Fog(),
            _ => throw new StartupException($"The material '{material.Name}' names the unknown shader '{material.Shader}'."),
        };
        // Fog uses its main texture as the mask, so its picture is the noise. It is on top
        // whatever the material says, and by default comes late among see-through things, with
        // order 100.
        var isFog = look.Shading == Shading.Fog;
        return (look with
        {
            Picture = Texture(isFog ? "_NoiseTex" : "_MainTex"),
            UvTransform = Vector("_MainTex_ST", Look.WholePicture),
            CastsShadow = Number("shadow", look.IsLit ? 1 : 0) > 0,
            TwoSided = Number("twoSided", look.TwoSided ? 1 : 0) > 0,
            OnTop = isFog || Number("onTop", 0) > 0,
            Order = (int)Number("order", isFog ? 100 : 0),
        }, tint);
    }

    private static Vector4 Exposed(Vector4 color, float factor) => new(color.AsVector3() * factor, color.W);

    /// <summary>Night also darkens the whole picture, so a figure's own dimming counts for less.</summary>
    private static float Eased(float brightness) => MathF.Pow(MathF.Max(brightness, 0), 0.3f);

    /// <summary>Lets what is brighter than painted rise more slowly, so that a flash does not wipe out the picture.</summary>
    private static Vector4 Softened(Vector4 color) => Vector4.Min(color, Vector4.Lerp(Vector4.One, color, 0.3f));

    private (Look, Vector4) Scenery(Shading shading, Vector4 color)
    {
        // With the default wetness of 0.5, a snow value of 0.01 gives 0.5, and 0.02 or more gives
        // 1.
        var wetness = Math.Clamp(Number("_Snow", 0) * 100 * Number("_Wetness", 0.5f), 0, 1);
        var look = new Look(shading)
        {
            Sun = Sun(),
            Tone = Tone() with { W = wetness },
            Snow = Vector("_SnowColor", Vector4.One) with { W = Number("_Snow", 0) },
            Sheen = Vector("_ReflectColor", Vector4.One) with { W = Number("_BumpSpeed", 0) },
            Contour = Number("contour", 0),
            TwoSided = shading == Shading.Flag,
        };
        return (look, Softened(Exposed(color, Number("_Brightness", SceneryBrightness) / SceneryBrightness)));
    }

    private (Look, Vector4) Actor(Vector4 color)
    {
        var brightness = Eased(Number("_Brightness", ActorBrightness) / ActorBrightness);
        // At the usual brightness a colour of 0.8 comes out as 1.
        return (Figure() with { Sun = Sun() }, Exposed(color, brightness / ActorGrey));
    }

    /// <summary>
    /// A _MainColor of 0.755 leaves the colour as it is; twice that gives 1.3 after softening.
    /// </summary>
    private (Look, Vector4) Crowd(Vector4 color) =>
        (Figure(), color * Softened(Exposed(Vector("_MainColor", Color.Grey(CrowdGrey).AsVector), 1 / CrowdGrey)));

    /// <summary>
    /// Figures have a contour unless the properties turn it off, whereas scenery has one only on
    /// request.
    /// </summary>
    private Look Figure() =>
        new(Shading.Figure) { Tone = Tone() with { Z = Number("_Size", 0) }, Contour = Number("contour", 1) };

    /// <summary>
    /// The root raises low opacities: the default of 0.2 counts as about 0.45.
    /// </summary>
    private Vector4 Ghostly(Vector4 color) => Exposed(color, 2) with { W = color.W * MathF.Sqrt(Number("_Alpha", 0.2f)) };

    /// <summary>
    /// The shader alone decides the cover, while a "grading" property can replace the given share.
    /// </summary>
    private (Look, Vector4) Unlit(Vector4 color, float cover, float grading)
    {
        var look = new Look(Shading.Unlit)
        {
            TwoSided = true,
            Blend = new Vector4(cover, Number("grading", grading), Number("_N_mask", 0), 0),
        };
        var tint = color * Vector("_TintColor", Vector4.One) * new Vector4(Vector3.One, Number("_Alpha", 1));
        return (look, Exposed(tint, Number("_LightPow", 1) * Number("_Brightness", 1)));
    }

    private (Look, Vector4) Fog()
    {
        // The game fades the fog towards transparent black, which must thin it, not darken it.
        var color = Vector("_FogColor", Vector4.Zero);
        // Alpha moves into the density, so a fog without a colour has density 0 and disappears.
        var density = Number("_FogDensity", 0) * color.W;
        // A start of 10 and an end of 4 give 0.5; an end at or beyond the start gives 0.
        var thinning = Math.Clamp((Number("_FogStart", 0) - Number("_FogEnd", 0)) / 12, 0, 1);
        // Dividing by alpha undoes the fade to black: 0.4 at alpha 0.5 becomes 0.8 again. The
        // floor of 0.001 avoids a division by zero.
        var look = new Look(Shading.Fog)
        {
            TwoSided = true,
            Mask = Texture("_MainTex"),
            FogColor = new Vector4(color.AsVector3() / MathF.Max(color.W, 0.001f), density),
            Fog = new Vector4(Number("_FogXSpeed", 0), Number("_FogYSpeed", 0), Number("_NoiseAmount", 0), thinning),
        };
        return (look, new Vector4(density));
    }

    /// <summary>
    /// Reads the material alone, since an override of _MainColor is a highlight. Null leaves the
    /// choice to the mood's sun.
    /// </summary>
    private Vector3? Sun() => material.Has("_MainColor") ? material.GetVector("_MainColor").AsVector3() : null;

    private Vector4 Tone() => new(Number("_Saturation", 1), Number("_Contrast", 1), 0, 0);

    private MaterialProperties Source(string name) => overrides.Has(name) ? overrides : material;

    private float Number(string name, float fallback) => Source(name).GetFloat(name, fallback);

    private Vector4 Vector(string name, Vector4 fallback) => Source(name).GetVector(name, fallback);

    /// <summary>
    /// Returns 0 if neither source has the texture, and Look.Use then leaves out the matching
    /// shader option.
    /// </summary>
    private uint Texture(string name) =>
        (overrides.GetTexture(name) ?? material.GetTexture(name)) is { } texture ? textures[texture] : 0;
}
