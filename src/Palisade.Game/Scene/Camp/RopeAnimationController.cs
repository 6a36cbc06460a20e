namespace Palisade.Game;

/// <summary>The rope on which a new soldier comes down to a slot; it shines for one who arrives by air.</summary>
public sealed class RopeAnimationController : Component
{
    private bool _airborne;

    private ClipPlayer anims => Object.Get<ClipPlayer>();

    private MaterialProperties Highlight => Object.GetInChildren<Renderer>().Overrides;

    public void PlayRopeFall(bool airborne)
    {
        anims.Play("Rope_start");
        if (!airborne) return;
        _airborne = true;
        SetMaterialPropertyBlock();
    }

    public void PlayRopeWait() => anims.Play("Rope_work");

    /// <summary>Draws the rope up again, a second from now.</summary>
    public void PlayRopeRecover() => StartRoutine(Recover());

    public void SetMaterialPropertyBlock()
    {
        Highlight.Set(MaterialDefine.saturation, 6.44f);
        Highlight.Set(MaterialDefine.brightness, 3.81f);
        Highlight.Set("_Contrast", 0.86f);
        Highlight.Set(MaterialDefine.mainColor, new Color(1, 0.989f, 0));
    }

    public void ClearMaterialPropertyBlock() => Highlight.Clear();

    private IEnumerator<Wait> Recover()
    {
        yield return Wait.Seconds(1);
        anims.Play("Rope_end");
        if (!_airborne) yield break;

        yield return Wait.Seconds(1);
        ClearMaterialPropertyBlock();
        _airborne = false;
    }
}
