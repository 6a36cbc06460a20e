namespace Palisade.Game;

/// <summary>Beside the main camera's <see cref="OutlineEffect"/>: how strongly outlines glow by day and by night.</summary>
public sealed class OutlineGlow : Component
{
    private const float GhostAlphaWithoutOutline = 0.6f;
    private const float SharePerFrame = 0.03f;

    // Minimum spread, spread and intensity.
    private static readonly Vector3 ByDay = new(0.35f, 0.25f, 0.39f);
    private static readonly Vector3 ByNight = new(0.35f, 0.25f, 0.235f);

    private Vector3 _blur;

    /// <summary>The one of the loaded scene; none on a weak device.</summary>
    public static OutlineGlow? Instance => Host.Current.Find<OutlineGlow>().OrNull();

    public float BlurMinSpread => _blur.X;

    public float BlurSpread => _blur.Y;

    public float BlurIntensity => _blur.Z;

    public void SetDayValue(bool direct) => MoveTo(ByDay, direct);

    public void SetNightValue(bool direct) => MoveTo(ByNight, direct);

    protected override void OnCreated()
    {
        Host.Set(this);
        Apply(new Vector3(1, 1.3f, 1));
        if (Define.performance() > 1) return;

        // On the camera, because a routine ends with its component.
        Object.Get<Camera>().StartRoutine(SoldierMaskController.ChangeAlphaIE(GhostAlphaWithoutOutline));
        Object.Get<OutlineEffect>().Remove();
        Remove();
    }

    private void MoveTo(Vector3 target, bool direct)
    {
        StopRoutines();
        if (direct) Apply(target);
        else StartRoutine(Approach.ByFrames(_blur, target, SharePerFrame, Apply));
    }

    private void Apply(Vector3 blur)
    {
        _blur = blur;
        Object.Get<OutlineEffect>().BlurMaterial.Set("_Intensity", BlurIntensity);
    }
}
