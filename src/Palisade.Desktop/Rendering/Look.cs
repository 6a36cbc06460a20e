namespace Palisade.Desktop.Rendering;

/// <summary>A material's properties as the shaders take them. Copies of a mesh with equal looks are drawn in one call.</summary>
internal sealed record Look(Shading Shading)
{
    public static readonly Vector4 WholePicture = new(1, 1, 0, 0);

    public uint Picture { get; init; }

    public uint Mask { get; init; }

    public Vector4 UvTransform { get; init; } = WholePicture;

    /// <summary>Stands in for the colour of the sun.</summary>
    public Vector3? Sun { get; init; }

    /// <summary>Saturation, contrast, highlight, wetness.</summary>
    public Vector4 Tone { get; init; } = new(1, 1, 0, 0);

    public Vector4 Snow { get; init; }

    public Vector4 Sheen { get; init; }

    /// <summary>Cover (0 adds light), share of the grading, share dissolved.</summary>
    public Vector4 Blend { get; init; }

    public Vector4 FogColor { get; init; }

    public Vector4 Fog { get; init; }

    public float Contour { get; init; }

    public bool CastsShadow { get; init; }

    public bool TwoSided { get; init; }

    public bool OnTop { get; init; }

    /// <summary>Among see-through things, the higher is drawn later whatever its distance.</summary>
    public int Order { get; init; }

    public bool IsLit => Shading <= Shading.Figure;

    public ShaderProgram Use(ShaderLibrary shaders, ShaderOptions options, Mood mood)
    {
        options |= Shading switch
        {
            Shading.Flag => ShaderOptions.Waving,
            Shading.Figure => ShaderOptions.Figure,
            Shading.Ghost => ShaderOptions.Ghost,
            _ => ShaderOptions.None,
        };
        if (Picture != 0) options |= ShaderOptions.Textured;
        if (Mask != 0) options |= ShaderOptions.Masked;
        if (Blend.Z > 0) options |= ShaderOptions.Dissolving;
        Gl.UseTexture(ShaderProgram.PictureUnit, Picture);
        Gl.UseTexture(ShaderProgram.MaskUnit, Mask);

        var program = shaders.Use(IsLit ? "lit" : Shading == Shading.Fog ? "fog" : "unlit", options);
        program.Set("uvTransform", UvTransform);
        program.Set("sunColor", new Vector4((Sun ?? mood.Sun) * mood.SunIntensity * Mood.SunShare, 1));
        program.Set("tone", Tone);
        program.Set("snow", Snow);
        program.Set("sheen", Sheen);
        program.Set("blend", Blend);
        program.Set("fogColor", FogColor);
        program.Set("fog", Fog);
        return program;
    }
}
