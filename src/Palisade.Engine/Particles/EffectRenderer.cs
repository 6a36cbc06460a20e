namespace Palisade.Engine;

/// <summary>A renderer of sparks, smoke or streaks, which can name a picture and a blend in place of a material.</summary>
public abstract class EffectRenderer : TintedRenderer
{
    protected EffectRenderer() => CastsShadow = false;

    public Texture? Texture
    {
        get => Overrides.GetTexture("_MainTex");
        set => Overrides.Set("_MainTex", value);
    }

    /// <summary>Adds light in place of covering what is behind. Read once, and only when no material is named.</summary>
    public bool Additive { get; set; }

    /// <summary>The standard material for this kind of effect; none leaves the choice to the picture's maker.</summary>
    private protected virtual string? StandardMaterial => Additive ? "Additive" : "Unlit";

    protected internal override void Load(ContentNode fields)
    {
        base.Load(fields);
        if (StandardMaterial is { } name) Material ??= Host.Assets.Find<Material>(name);
    }
}
