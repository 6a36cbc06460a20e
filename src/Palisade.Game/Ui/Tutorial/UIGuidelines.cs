using static Palisade.Game.BattleServices;

namespace Palisade.Game.UI;

/// <summary>
/// The tutorial's only screen: a guide who speaks, then a hand that points. It knows nothing of the lessons' order.
/// </summary>
/// <remarks>While it is up, no button beneath it can be tapped but the one in the spotlight; battlefield drags go on.</remarks>
public sealed partial class UIGuidelines : PanelBehavior
{
    private const int SortOrder = 10;

    private Vector2 pos_Soldier1;
    private Vector2 pos_Soldier2;
    private Vector2 pos_Mining;

    /// <summary>The tutorial overlay; none until a lesson first opens it, so hints offered before then are dropped.</summary>
    public static UIGuidelines? Instance => Host.Current.Find<UIGuidelines>();

    public Vector2 pos_Soldier3 { get; private set; }

    /// <summary>The dragon panel's hatch button has been pointed at once.</summary>
    public bool IsFristclickHatchBtn { get; set; }

    /// <summary>The world positions of the two stage soldiers to merge.</summary>
    public List<Vector3> RankSoldierPos { get; } = [];

    private Widget image_SoldierDel => mainView.Child("TipSoldierDel");
    private Widget _tipOnclick => mainView.Child("TipOnclick");
    private Transition _showOnclickTip => mainView.Transition("ShowOnclickTip");
    private Transition _onclickShow => mainView.Transition("t6");

    /// <summary>Shows the overlay in front of everything else.</summary>
    public static UIGuidelines Open()
    {
        Windows.ShowWindow<UIGuidelines>(
            WindowService.DEFINE_PACKAGENAME, WindowService.DEFINE_GUIDELINES, WindowAnimationType.Main, canOverlap: true);
        return Host.Current.Require<UIGuidelines>();
    }

    /// <summary>The lessons point into the screens.</summary>
    public override bool MayCoverScreens => true;

    public void Init()
    {
        mainView.SortingOrder = SortOrder;
        mainView.OnTap(Click);
        image_SoldierDel.Released.Add(DelSoldier);
        _tipOnclick.OnTap(OnclickHide);
    }

    public void DataInit()
    {
        txt_Description.Text = "";
        loader_Btn.Visible = false;
        ClearScreen();
        if (Host.Scene.Name == GameController.IdleSceneName) FindSlots();
        clean.Play();
    }

    public void DelSoldier() => Hud.Present().DeleteSoldier();

    public void OnclickHide()
    {
        if (isClick) handTipOver(TipType.TipOnclick);
    }

    // A lesson can be cut short, by a discard for one, and the next must not open on what it left.
    public override void OnHide() => ClearScreen();

    protected override void OnCreated()
    {
        Host.Set(this);
        Init();
        DataInit();
        IsFristclickHatchBtn = LocalDataTool.GetInt(nameof(IsFristclickHatchBtn), 0) == 1;
    }

    private static Vector2 SlotPoint(int slot) => PositionHelper.WorldToUiPoint(Slots.PositionOf(slot));

    private void FindSlots()
    {
        (pos_Soldier1, pos_Soldier2, pos_Soldier3) = (SlotPoint(1), SlotPoint(2), SlotPoint(3));
        pos_Mining = SlotPoint(Slots.LeftCollector);
    }

    private void ClearScreen()
    {
        HideBox();
        HideSpotlight();
        StopDragHands();
    }
}
