namespace Palisade.Game;

/// <summary>Plays a sprite sheet once on a quad, then hides itself, which frees it for the next hit.</summary>
public sealed partial class HTExplosion : Component
{
    private const float AutoHideSeconds = 8;

    private static readonly Vector3 Underground = new(0, -10, 0);

    private double startTime;

    public bool m_IsPlay { get; private set; }

    public int spriteCount { get; set; }

    /// <summary>The columns of the sheet.</summary>
    public int uvAnimationTileX { get; set; } = 1;

    /// <summary>The rows of the sheet.</summary>
    public int uvAnimationTileY { get; set; } = 1;

    public int framesPerSecond { get; set; } = Define.Frame;

    /// <summary>The growth of the scale in a second.</summary>
    public float speedGrowing { get; set; }

    /// <summary>The intensity that the light loses in a second; the effect lasts until it is dark.</summary>
    public float lightFadeSpeed { get; set; } = 1;

    private Renderer m_Renderer => Object.Get<Renderer>();

    /// <summary>Starts the animation, unless it is running.</summary>
    public void Play()
    {
        if (m_IsPlay) return;
        m_IsPlay = true;
        startTime = Time.Now;
        m_Light?.Color = lightColor;
        m_Light?.Range = lightRange;
        OnFrame();
    }

    public void End()
    {
        m_IsPlay = false;
        Object.Position = Underground;
        Object.SetActive(false);

        // Or each use would start larger and darker than the one before.
        if (speedGrowing != 0) Object.LocalScale = _startScale;
        m_Light?.Intensity = 1;
    }

    /// <summary>A routine that ends the effect after a while, whatever it is doing.</summary>
    public IEnumerator<Wait> AutoHide()
    {
        yield return Wait.Seconds(AutoHideSeconds);
        End();
    }

    protected override void OnEnabled() => m_IsPlay = false;

    protected override void OnFrame()
    {
        if (!m_IsPlay) return;
        var frames = (float)(Time.Now - startTime) * framesPerSecond;
        if (frames < spriteCount)
        {
            ShowCell((int)frames % (uvAnimationTileX * uvAnimationTileY));
            Object.LocalScale += new Vector3(speedGrowing * Time.Delta);
        }
        else if (m_Light is not { Intensity: > 0 })
        {
            End();
            return;
        }

        m_Light?.Intensity -= lightFadeSpeed * Time.Delta;
    }

    // Cells run left to right from the top, while texture coordinates start at the bottom.
    private void ShowCell(int cell)
    {
        var (width, height) = (1f / uvAnimationTileX, 1f / uvAnimationTileY);
        var (row, column) = Math.DivRem(cell, uvAnimationTileX);
        var offset = new Vector2(column * width, 1 - height - row * height);
        m_Renderer.Overrides.Set("_Size", 0.8f);
        m_Renderer.Overrides.Set(TextureScroller.TextureTransform, new Vector4(width, height, offset.X, offset.Y));
    }
}
