/*
 * Lists the tasks that AchievementDataService returns and keeps the list and the currency header
 * current. Reload takes a new list on building, on showing and when AchievementComplete is raised,
 * and OnRenderItem hands each entry to a UITaskItem, which runs the claim itself. Currency events
 * refresh only the header.
 */
using static Palisade.Game.UI.PanelTools;

namespace Palisade.Game.UI;

/// <summary>The list of open tasks, in which finished ones are claimed.</summary>
public sealed class UITaskController : PanelBehavior
{
    /// <summary>
    /// A row's index is its index here, so the same row may stand for another task after a Reload.
    /// </summary>
    private List<AchievementAttributeData> list_Data = [];

    public static UITaskController? Instance => Host.Current.Find<UITaskController>();

    public ListView list_Task => field ??= mainView.List("list_Task.list");

    private CurrencyHeader Header => field ??= new(mainView);

    public override void Show()
    {
        base.Show();
        mainView.Play("t1");
        Header.Refresh();
        Reload();
        if (AchievementDataService.sharedInstance.CheckComplete() > 0) list_Task.ScrollToItem(0);
    }

    public void ClickDiamond()
    {
        mainView.Play("t1");
        ShopLinks.OpenGemShop(canOverlap: true);
    }

    public void ClickClose()
    {
        ClickSound();
        mainView.Play("t1");
        Hide();
    }

    protected override void GetAllChildCom()
    {
        UiRoot.Current.Screens.Register<UITaskItem>("ui://Zombie/task_Item");
        list_Task.Virtual = true;
        list_Task.RenderWith<UITaskItem>(OnRenderItem);
        Reload();
    }

    protected override void AddEvent()
    {
        mainView.OnTap("btn_Close", ClickClose);
        mainView.OnTap("n0", Hide);
        Header.OnTap(ShopLinks.OpenGoldShop, ClickDiamond, ShopLinks.OpenPotionShop);
    }

    protected override void OnCreated()
    {
        Host.Current.Set(this);
        EventDispatchService.sharedInstance.Register(CustomEventType.AchievementComplete, TaskComplete);
        CurrencyHeader.OnChange(ResouceRefresh);
    }

    private void ResouceRefresh(CustomEventArgs args) => Header.Refresh();

    private void TaskComplete(CustomEventArgs args) => Reload();

    private void Reload()
    {
        // Replaced before the count is set, because OnRenderItem indexes list_Data for the rows
        // that the count asks for.
        list_Data = AchievementDataService.sharedInstance.OrderAchievement();
        list_Task.ItemCount = list_Data.Count;
    }

    private void OnRenderItem(int index, UITaskItem item)
    {
        // The panel's view goes along because the row plays the reward's flight on it, towards the
        // header's counters.
        item.Init(list_Data[index], mainView);
        UiObjectHelper.SetLangeage(item);
    }
}
