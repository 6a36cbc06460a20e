/*
 * Averages the frame rate over windows of at least 0.1 seconds of real time, and shows the latest
 * figure every frame. Switching the display off stops the counting, not the drawing.
 */
namespace Palisade.Game;

/// <summary>Shows the frame rate.</summary>
public sealed class Fps_Display : DebugOverlay
{
    private const float m_UpdateShowDeltaTime = 0.1f;
    private const float Top = 120;

    private double m_LastUpdateShowTime;
    private int m_FrameUpdate;
    private float m_FPS;

    public bool bOpenFPSDisplay { get; set; } = true;

    /// <summary>
    /// Backdated by one frame, so that the first frame counted brings its own duration.
    /// </summary>
    protected override void OnStart() => m_LastUpdateShowTime = Time.Real - Time.RealDelta;

    protected override void OnFrame()
    {
        if (bOpenFPSDisplay) CountFrame();
        Show(Top, "FPS：{0}".Fmt(m_FPS));
    }

    private void CountFrame()
    {
        m_FrameUpdate++;
        var elapsed = Time.Real - m_LastUpdateShowTime;
        if (elapsed < m_UpdateShowDeltaTime) return;
        // Seven frames in 0.112 seconds give 62.5.
        m_FPS = (float)(m_FrameUpdate / elapsed);
        m_FrameUpdate = 0;
        m_LastUpdateShowTime = Time.Real;
    }
}
