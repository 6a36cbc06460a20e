/*
 * Draws one task and runs the claim of its reward. Init stores the task and the panel's view, then
 * DynamicDataInit finds the matching row of AchievementTable and NormalTaskDataUpdate draws from
 * both. A tap runs ClickConfirm: the reward flies to its counter, the row slides out to the left,
 * and only then is CompleteAchievement called. RewardOf ties the reward type to its pictures and
 * its counter for both drawing and flight.
 */
using static Palisade.Game.BattleServices;
using static Palisade.Game.UI.PanelTools;

namespace Palisade.Game.UI;

/// <summary>One task: what it asks, how far it has come, and the button that claims its reward.</summary>
public sealed class UITaskItem : View
{
    private const int Daily = 1;
    private const float FlightSeconds = 0.5f;
    private const float SlideSeconds = 0.5f;
    private const float FlyingIconSize = 85;
    private const float LandingInset = 20;

    private AchievementAttributeData? data;
    private AchievementData? achievementData;

    /// <summary>The panel's view, over which the reward flies; the list gives it with the row's data.</summary>
    private View? task;

    private Button btn_Task => field ??= Button("btn_Task");
    private Picture loader_Reward => field ??= Picture("loader_Reward");
    private ProgressBar pb_Task => field ??= Bar("pb_Task");
    private Label txt_PbNum => field ??= pb_Task.Label("txt_Num");
    private Group _taskGourp01 => field ??= Group("TaskGroup1");

    public void Init(AchievementAttributeData data, View parent)
    {
        (this.data, task) = (data, parent);
        DynamicDataInit();
    }

    public void DynamicDataInit()
    {
        achievementData = data is null ? null : Tables.AchievementTable.GetData(data.Id);
        // A missing table row fails this pattern too, so nothing is drawn for it.
        if (achievementData is not { Refreshable: 0 or 1 or 3 }) return;

        NormalTaskDataUpdate();
        _taskGourp01.Visible = true;
    }

    public void SpecialTaskDataUpdate()
    {
    }

    public void StarShow()
    {
    }

    public void NormalTaskDataUpdate()
    {
        if (data is null || achievementData is not { } row) return;

        if (RewardOf(row) is { } reward) loader_Reward.Icon = reward.Icon;
        Label("txt_Num").Text = "×" + StringHelper.SetNum(row.RewardNumber);
        Label("txt_Description").Text = TextOf(row.Describe).Fmt(data.NeedNum, SubjectOf(data));
        Child("dailyMark").Visible = row.Refreshable == Daily;
        UiObjectHelper.SetLangeage(this);
        txt_PbNum.Text = $"{data.HasNum}/{data.NeedNum}";
        (pb_Task.Max, pb_Task.Value) = (data.NeedNum, data.HasNum);
        btn_Task.Enabled = data.IsClaimable();
    }

    public void ClickConfirm()
    {
        // Rows are reused, so the task is fixed now and not when the row has slid away.
        if (data is not { Id: var id } || Parent is not { } list) return;

        // The whole list is blocked, so no second row can be tapped during the flight and slide,
        // about one second.
        SetTouchable(false, list, btn_Task);
        btn_Task.Grayed = false;
        ClickSound();
        FlyReward();
        // The slide waits for the flight; on a row 600 wide, the horizontal offset then goes from
        // 0 to -600.
        CountDown(FlightSeconds, () => Tween.To(0, -Width, SlideSeconds, (float x) => Offset = new Vector2(x, 0))
            .Eased(Ease.BackInOut)
            .OnComplete(() =>
            {
                // The view is put back before the claim, because the list may reuse it for another
                // task once the claim changes the data.
                Offset = Vector2.Zero;
                list.Touchable = true;
                AchievementDataService.sharedInstance.CompleteAchievement(id);
            }));
    }

    protected override void OnBuilt() => btn_Task.OnTap(ClickConfirm);

    /// <summary>
    /// Counter names a child of the panel and matches the default names in CurrencyHeader. Other
    /// reward types give null, on which the icon is left alone and nothing flies.
    /// </summary>
    private static (string Icon, string FlyingIcon, string Counter)? RewardOf(AchievementData row) =>
        (AchievementRewardType)row.RewardType switch
        {
            AchievementRewardType.Food => ("Zombie/Gold", "Zombie/Gold", "btn_Gold"),
            AchievementRewardType.Diamond => ("Zombie/Diamond_1", "Zombie/Diamond", "btn_Diamond"),
            AchievementRewardType.Slave => ("Zombie/Slave", "Zombie/Slave", "btn_Drug"),
            _ => null,
        };

    /// <summary>
    /// NeedId is a soldier id or a science id depending on TaskType, so it may be looked up only in
    /// the matching table.
    /// </summary>
    private static string SubjectOf(AchievementAttributeData task) => task.TaskType switch
    {
        AchievementDataService.GetSoldier => $"{Tables.SoldierAttributeTable[task.NeedId].Level}",
        AchievementDataService.Science => TextOf(Tables.ScienceTable[task.NeedId].NameKey),
        _ => "",
    };

    private void FlyReward()
    {
        if (achievementData is null || RewardOf(achievementData) is not { } reward) return;

        var panel = task.Present();
        foreach (var icon in new[] { "n20", "n21", "n22" }.Select(panel.Picture))
        {
            (icon.Icon, icon.Size) = (reward.FlyingIcon, new Vector2(FlyingIconSize));
        }

        var onFirm = panel.Transition("t0");
        // Row and counter have different parents, so both points pass through root coordinates
        // into the panel's own. A counter at 100, 40 in the panel gives an end point of 120, 60.
        onFirm.SetKey("start1", panel.RootToLocal(loader_Reward.CenterOnRoot));
        onFirm.SetKey("end1", panel.RootToLocal(panel.Child(reward.Counter).PositionOnRoot) + new Vector2(LandingInset));
        onFirm.Play();
    }
}
