namespace Palisade.Game.UI;

public sealed partial class WindowService
{
    /// <summary>On the root: above the scene's own views and the battlefield overlay, beneath the HUD.</summary>
    private const int BeneathHud = 2;

    /// <summary>The layer of the collecting toasts, made with the first of them.</summary>
    private View? _tipsCom;

    /// <summary>The message shown last; a newer one takes its place on the screen while it plays out unseen.</summary>
    private UITipsController? _lastTextToast;

    public void ShowTips(string text) => ShowTextToast(text, 255, 199, 119);

    /// <param name="type">0 for good news, in green; anything else is red.</param>
    public void ShowTips(string text, int type) => ShowTextToast(text, type == 0 ? 0 : 255, type == 0 ? 255 : 0, 0);

    public void ShowTipsCollect(string text, float x, float y)
    {
        _tipsCom ??= UiRoot.Current.Insert(BeneathHud, new View { Size = UiRoot.Current.Size, Touchable = false });
        var toast = TakeToast<UITipsCollectController>("Tips_Collect");
        _tipsCom.Add(toast.mainView);
        toast.SetTipsText(text, x, y);
        toast.Show();
    }

    public void ShowTpisAddMoney(string text, float x, float y, int level)
    {
        var toast = TakeToast<UITipsCollectController>("Tips_CollectB");
        UiRoot.Current.Insert(BeneathHud, toast.mainView);
        toast.SetTipsText2(text, x, y, level);
        toast.Show();
    }

    public void ShowConfirmTips(string title, string text, Action? confirm, Action? cancel) =>
        ShowWindow<UIConfirmTipsController>(DEFINE_PACKAGENAME, DEFINE_ConfirmTips, WindowAnimationType.Effect, canOverlap: true,
            panel => panel.SetTitleAndTipsText(title, text, confirm, cancel));

    private void ShowTextToast(string text, float red, float green, float blue)
    {
        var toast = TakeToast<UITipsController>("Tips_Text");
        if (_lastTextToast is { isShow: true } earlier && earlier != toast) earlier.mainView.Visible = false;
        _lastTextToast = toast;
        toast.mainView.Visible = true;
        UiRoot.Current.Add(toast.mainView);
        toast.SetColor(red, green, blue, 255);
        toast.SetTipsText(text);
        toast.Show();
    }

    private T TakeToast<T>(string component) where T : ToastPanel, new()
    {
        var toast = CreateRepeatComponent<T>(DEFINE_PACKAGENAME, component).SceneObject.Get<T>();
        toast.onComplete = toast.Hide;
        return toast;
    }
}
