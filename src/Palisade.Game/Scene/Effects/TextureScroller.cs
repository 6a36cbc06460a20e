namespace Palisade.Game;

/// <summary>Base of the effects whose texture runs along them.</summary>
public abstract class TextureScroller : Component
{
    internal const string TextureTransform = "_MainTex_ST";

    /// <summary>Shifts the texture by as far as it has run since the start, at so many repeats a second.</summary>
    protected void Scroll(float uSpeed, float vSpeed = 0)
    {
        var renderer = Object.Get<Renderer>();
        var whole = new Vector4(1, 1, 0, 0);
        var tiling = renderer.Material?.GetVector(TextureTransform, whole) ?? whole;

        // Whole repeats are dropped, or single precision would make the texture jerk after some hours.
        var (u, v) = ((float)(Time.Now * uSpeed % 1), (float)(Time.Now * vSpeed % 1));
        renderer.Overrides.Set(TextureTransform, tiling with { Z = -u, W = 1 - v });
    }
}
