/*
 * Shows a loading picture and a bar that fills by the clock. Init sets the width and Show picks
 * and fits one of two backgrounds. LoadLevel and ShowLoad each reset the bar and end in
 * FillAndClose, which runs onClose and hides the screen.
 */
namespace Palisade.Game.UI;

/// <summary>Covers the screen while a scene loads. Its bar shows time gone by, not work done.</summary>
public sealed class UILoadingController : PanelBehavior
{
    private const int Full = 100;
    private const float SquatAspect = 1.34f;
    private const float ReferenceWidth = 720;

    /// <summary>
    /// Keeps LoadScene from loading the bundles again; BundlePreload itself does not check it.
    /// </summary>
    private bool isBundleInit;

    public float MainW { get; private set; }
    public float MainH { get; private set; }

    /// <summary>Runs when loading is over, just before the screen closes.</summary>
    public Action? onClose { get; set; }

    private Widget bg1 => mainView.Child("n2");
    private Widget bg2 => mainView.Child("n3");
    private ProgressBar _progress => field ??= mainView.Bar("n0");
    private Picture LogoLoader => mainView.Picture("LogoLoader");

    private static float Aspect => (float)Screen.Height / Screen.Width;

    public override void Init(View view)
    {
        mainView = view;
        // Widened before the size is read, so MainW includes the extra 250.
        if (Aspect < SquatAspect) view.Width += 250;
        (MainW, MainH) = (view.Width, view.Height);
        LogoLoader.Icon = "Zombie/Logo";
    }

    public override void Show()
    {
        base.Show();
        // The cast drops the fraction: 1.99 counts as 1 and takes the first picture, 2.17 counts
        // as 2 and takes the second.
        var tall = (int)Aspect >= 2;
        (bg1.Visible, bg2.Visible) = (!tall, tall);
        if (Aspect >= SquatAspect) Fit(tall ? bg2 : bg1, tall);
    }

    public void LoadLevel(string sceneName) => StartRoutine(LoadScene(sceneName));

    public void ShowLoad(float seconds) => StartRoutine(PassTime(seconds));

    public void BundlePreload()
    {
        string[] bundles = ["unit", "soldier", "zombie", "sound", "animmaps", "effect"];
        foreach (var bundle in bundles.Where(name => name != "sound" || !Define.IsAndroid))
        {
            ResourcesService.sharedInstance.LoadBundle(bundle.StringToAB());
        }

        isBundleInit = true;
    }

    /// <summary>
    /// Scales by the ratio of the two axes and shifts by part of the overshoot. For a 720 by 1280
    /// picture on a 1080 by 1800 screen the ratios are 1.5 and 1.406, the scale is about 1.067, and
    /// the 120 left over in height gives a position of (0, -60).
    /// </summary>
    private static void Fit(Widget picture, bool tall)
    {
        var reference = new Vector2(ReferenceWidth, tall ? 1560 : 1280);
        var screen = new Vector2(Screen.Width, Screen.Height);
        var ratio = screen / reference;
        var (larger, smaller) = (MathF.Max(ratio.X, ratio.Y), MathF.Min(ratio.X, ratio.Y));
        var tooShort = Aspect > picture.Height / picture.Width;

        picture.SetScale(tall && !tooShort ? 1 : larger / smaller);
        picture.Position = (tooShort ? -0.25f : -0.5f) * (larger * reference - screen);
    }

    private IEnumerator<Wait> LoadScene(string sceneName)
    {
        _progress.Value = 0;
        yield return Wait.Seconds(1);

        if (!isBundleInit) BundlePreload();
        Host.Scene.Load(sceneName);
        StartRoutine(FillAndClose(1));
    }

    private IEnumerator<Wait> PassTime(float seconds)
    {
        _progress.Value = 0;
        yield return Wait.EndOfFrame;
        StartRoutine(FillAndClose(seconds));
    }

    /// <summary>
    /// Callers must set the bar to 0 first, or a full bar would close the screen at once. With 2
    /// seconds to pass, 0.5 gone by gives 25; zero or less fills the bar in one step and avoids the
    /// division.
    /// </summary>
    private IEnumerator<Wait> FillAndClose(float seconds)
    {
        var start = Time.Now;
        while (_progress.Value < Full)
        {
            _progress.Value = seconds > 0 ? Math.Min(Full, Math.Floor((Time.Now - start) * Full / seconds)) : Full;
            yield return Wait.NextFrame;
        }

        Host.Guard(onClose);
        Hide();
    }
}
