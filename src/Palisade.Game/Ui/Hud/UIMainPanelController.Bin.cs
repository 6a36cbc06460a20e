using static Palisade.Game.BattleServices;
using static Palisade.Game.UI.PanelTools;

namespace Palisade.Game.UI;

// The bin that appears while a soldier is dragged. It belongs to the camp's scene, so it is bound anew at each showing.
public sealed partial class UIMainPanelController
{
    private const int MayDiscard = 0;
    private const int MayNotDiscard = 3;
    private const float BinDelay = 0.5f;
    private const float BinAuthoredRatio = 2.16f;

    // None until the camp's first showing binds the bin.
    private Button? btn_Delete;
    private View? Sthrowin;
    private Label? _discardText;
    private Transition? _delin;
    private Transition? _delloop;
    private Transition? _delout;
    private Clock? dragClock;
    private Vector3 _binAuthoredPlace;
    private bool isdrag;

    public SceneObject? DelSceneObject { get => field.OrNull(); private set; }

    /// <summary>The bin has played its exit for the present drag.</summary>
    public bool DelOver { get; set; }

    /// <summary>The last verdict on the held soldier: 0 may be discarded, 3 may not.</summary>
    public int _type { get; set; }

    public bool Isdrag
    {
        get => isdrag;
        set
        {
            isdrag = value;
            if (value) dragClock = CountDown(BinDelay, ShowBin);
            else EndDrag();
        }
    }

    public bool IsBinShown => btn_Delete is { Visible: true };

    /// <summary>
    /// Whether a drop on the bin's place is the bin's to answer. A shown bin takes the soldier; a soldier that may not be
    /// discarded, for which the bin never comes out, is told why and stays.
    /// </summary>
    public bool AnswersDrop => IsBinShown || _type == MayNotDiscard;

    private Group Top => mainView.Group("Top");

    public void ChangeLanguge() => _discardText?.Text = TextOf("10254");

    public void HideDelShow()
    {
        // A drag may end while the bin is still coming in, which would start the loop again after the exit.
        _delin?.Finish();
        _delloop?.Finish();
        _delout?.Play();
    }

    /// <summary>A drag has ended over the bin.</summary>
    public void DeleteSoldier()
    {
        if (_type == MayNotDiscard) Windows.ShowTips(TextOf("10207"));
        if (_type == MayDiscard && SoldierController.sharedInstance is { } hand && hand.GetSoldier() is not null) hand.Discard();

        DelOver = false;
        HideBinSoon();
        HideDelShow();
    }

    private void InitDeleBtn()
    {
        var bin = Host.Scene.Get("DeleteBtn");
        if (bin != DelSceneObject) _binAuthoredPlace = bin.Position;
        DelSceneObject = bin;

        var panel = bin.Get<ScenePanel>().View;
        panel.Touchable = false;
        btn_Delete = panel.Button("DeleteBtn");
        (btn_Delete.Touchable, btn_Delete.Visible) = (false, false);
        Sthrowin = btn_Delete.Nested("Sthrowin");
        (_delin, _delloop, _delout) = (Sthrowin.Transition("t0"), Sthrowin.Transition("t1"), Sthrowin.Transition("t2"));
        _discardText = Sthrowin.Label("DiscardText");
        ChangeLanguge();
        ScreenFit();
    }

    private void ScreenFit()
    {
        var ratio = (float)Screen.Height / Screen.Width;
        Top.Y = ratio < 2 ? 13 : 70;
        DelSceneObject?.Position = _binAuthoredPlace - Vector3.UnitX * ((BinAuthoredRatio - ratio) * 5);
    }

    private void ShowBin()
    {
        DelOver = false;
        btn_Delete?.Visible = true;
        _delloop?.Finish();
        _delin?.Play(() => _delloop?.Play());
    }

    private void EndDrag()
    {
        if (dragClock is null) return;

        Cancel(dragClock);
        HideBinSoon();
        if (DelOver) return;

        DelOver = true;
        HideDelShow();
    }

    private void HideBinSoon() => CountDown(BinDelay, () => btn_Delete?.Visible = false);

    private void SoldierCanDelete(CustomEventArgs args)
    {
        if (!Tutorial.IsOpenSoldierDel && args.message == "0") DelOver = false;
        _type = (int)args.message.ToBigInteger();
    }
}
