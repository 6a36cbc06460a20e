using static Palisade.Game.BattleServices;

namespace Palisade.Game.UI;

/// <summary>The small things that most panels do.</summary>
internal static class PanelTools
{
    /// <summary>The opacity of the pattern that drifts behind a pop-up.</summary>
    public const float PatternAlpha = 0.1f;

    private const float PanelEffectScale = 0.007f;

    public static string TextOf(string id) => Tables.LanguageTable.GetString(id);

    /// <summary>The address of a picture that a table names.</summary>
    public static string ImageOf(string name) => $"{WindowService.DEFINE_IMAGEPACJAGE}/{name}";

    /// <summary>Drops the soldier in the player's hand, for a pop-up that opens by itself.</summary>
    public static void EndSoldierDrag() => SoldierController.sharedInstance.Present().MouseUp();

    public static void ClickSound() => Sounds.PlayEffect(SoundName.Btn_generate);

    /// <summary>Opens a screen of the main package in the usual way.</summary>
    public static void OpenPanel<T>(string name, bool canOverlap, Action<T>? fill = null) where T : PanelBehavior, new() =>
        Windows.ShowWindow(WindowService.DEFINE_PACKAGENAME, name, WindowAnimationType.Scale, canOverlap, fill);

    public static void SetTouchable(bool touchable, params Widget[] widgets)
    {
        foreach (var widget in widgets) widget.Touchable = touchable;
    }

    /// <summary>Plays an effect of the effect bundle at the middle of a shape of the panel.</summary>
    public static void PlayEffectIn(this PanelBehavior panel, Shape place, string name, float scale = PanelEffectScale)
    {
        if (Particles.GetParticle(name, AssetsBundles.Effect) is not { } effect) return;

        place.Holder = UIWraperService.sharedInstance.GetWrapper(effect, panel.mainView);
        effect.LocalScale = new Vector3(scale);
        effect.SetActive(true);
    }
}
