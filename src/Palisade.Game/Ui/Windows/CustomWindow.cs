namespace Palisade.Game.UI;

/// <summary>The pooled frame in which a screen comes and goes, with its animation and sounds.</summary>
public sealed class CustomWindow(WindowAnimationType type) : Window
{
    internal const string HideSound = "Window_Hide";
    private const string ShowSound = "Window_Show";

    private const float SmallScale = 0.8f;
    private const float VolumeStep = 0.01f;
    private const float QuietBattle = 0.1f;
    private const float LoudBattle = 0.3f;

    private bool _isFree;
    private Action? _onShowComplete;
    private Action? _onHideComplete;

    public WindowAnimationType windowAnimationType => type;

    public bool isFree { get => _isFree; set => _isFree = value; }

    internal PanelBehavior? Panel => Content?.Script<PanelBehavior>();

    public void OnShowComplete(Action? hook) => _onShowComplete = hook;

    public void OnHideComplete(Action? hook) => _onHideComplete = hook;

    public void Show(View content)
    {
        Tapped.Clear();
        Content = content;
        Accompany(ShowSound, -VolumeStep);
        Show();
    }

    public override void Hide()
    {
        WindowService.sharedInstance.UpdateIsOpenAnyNoPeatWindows();
        if (!IsShowing || IsHiding) return;

        Host.Current.Store.Flush();
        Accompany(HideSound, VolumeStep);
        base.Hide();
    }

    protected override void OnShown() => _onShowComplete?.Invoke();

    protected override void OnHide()
    {
        // The frame and the screen are both reused, perhaps apart, so nothing of this closing may linger on either.
        this.KillTweens();
        Content?.Alpha = 1;

        Host.Current.Guard(_onHideComplete);
        Content = null;
        isFree = true;
        if (type is not (WindowAnimationType.Effect or WindowAnimationType.Tips or WindowAnimationType.Main))
        {
            CustomEventType.WindowHide.Raise();
        }
    }

    protected override void DoShowAnimation()
    {
        switch (type)
        {
            case WindowAnimationType.Scale when Content is { } content:
                SetScale(SmallScale);
                content.Alpha = 0.2f;
                content.TweenAlpha(1, 0.1f).For(this).OnStart(() => this.TweenScale(1, 0.2f).OnComplete(OnShown));
                break;
            case WindowAnimationType.Fade:
                Alpha = 0;
                this.TweenAlpha(1, 0.2f).OnComplete(OnShown);
                break;
            default:
                OnShown();
                break;
        }
    }

    protected override void DoHideAnimation()
    {
        this.KillTweens();
        switch (type)
        {
            case WindowAnimationType.Scale when Content is { } content:
                content.TweenAlpha(0, 0.3f).For(this).OnStart(SwellAndShrink);
                break;
            case WindowAnimationType.Fade:
                this.TweenAlpha(0, 0.15f).OnComplete(HideImmediately);
                break;
            default:
                HideImmediately();
                break;
        }

        void SwellAndShrink() =>
            this.TweenScale(1.1f, 0.1f).OnComplete(() => this.TweenScale(SmallScale, 0.1f).OnComplete(HideImmediately));
    }

    /// <summary>An ordinary panel has a sound of its own, and the battle is quieter while it is up.</summary>
    private void Accompany(string sound, float volumeStep)
    {
        if (type != WindowAnimationType.Scale) return;

        // Nothing is heard before the game has started up, and its sounds may not be loaded yet: the sound service is reached
        // only to play, and by each step of the volume.
        if (Scene.Current.Find<GameController>() is { isInit: true }) SoundService.sharedInstance.PlayEffect(sound);
        TimerService.sharedInstance.Decrease(0.5f, null, 0.02f, () =>
        {
            var sounds = SoundService.sharedInstance;
            sounds.SoundBattleVolume = Math.Clamp(sounds.SoundBattleVolume + volumeStep, QuietBattle, LoudBattle);
        });
    }
}
