using static Palisade.Game.BattleServices;
using static Palisade.Game.UI.PanelTools;

namespace Palisade.Game.UI;

/// <summary>A chest that opens at the first tap and gives up one of its items at each further one. It is for show only.</summary>
public sealed class UIChestController : PanelBehavior
{
    private const int ItemsInChest = 10;
    private const float PopDelay = 0.1f;

    private readonly List<View> chestItemDateList = [];
    private bool _isStart;
    private bool _isOver;
    private bool _clickWait;

    /// <summary>The next item to pop. Passing the last one ends the run.</summary>
    public int ItemIndex
    {
        get;
        set
        {
            _isOver |= value == ItemsInChest;
            field = value == ItemsInChest ? 0 : value;
        }
    }

    private Picture _chestIcon => field ??= mainView.Picture("ChestIcon");
    private ListView _chestItemList => field ??= mainView.List("ItemList");
    private Widget _back => field ??= mainView.Child("Back");
    private Button _closeBtn => field ??= mainView.Button("CloseBtn");
    private Transition _pop => field ??= mainView.Transition("Pop");
    private Transition _outAnimation => field ??= mainView.Transition("Open");
    private Transition _init => field ??= mainView.Transition("Init");

    public override void Show()
    {
        base.Show();
        _init.Play();
        chestItemDateList.Clear();
        _chestItemList.ItemCount = ItemsInChest;
        // The next item is kept from the last opening: a chest closed early goes on where it stopped.
        (_isStart, _isOver) = (true, false);
        _chestIcon.Icon = ImageOf("shop_903000");
    }

    public void OpenChest()
    {
        if (!_isStart)
        {
            Check();
            return;
        }

        (_isStart, _clickWait) = (false, false);
        _outAnimation.SetKey("Open", ImageOf("shop_903000_kai"));
        _outAnimation.Play();
        ItemShowAni();
    }

    public void Check()
    {
        if (_isOver || _clickWait) return;

        _pop.Play();
        ItemShowAni();
    }

    public void ItemShowAni()
    {
        var item = chestItemDateList[ItemIndex];
        _clickWait = true;
        item.Scale = Vector2.One;
        CountDown(PopDelay, () => item.Visible = true);
        item.TweenScale(new Vector2(1.5f), 0.15f).Delayed(PopDelay).OnComplete(() =>
        {
            _clickWait = false;
            item.TweenScale(Vector2.One, 0.2f);
        });
        ItemIndex++;
    }

    public void RenderListItem(int index, View item)
    {
        item.Visible = false;
        chestItemDateList.Add(item);
    }

    public void CloseBtnTap()
    {
        ClickSound();
        Hide();
    }

    protected override void AddEvent()
    {
        _chestIcon.OnTap(OpenChest);
        _back.OnTap(OpenChest);
        _chestItemList.ItemRenderer = RenderListItem;
        _closeBtn.OnTap(CloseBtnTap);
    }
}
