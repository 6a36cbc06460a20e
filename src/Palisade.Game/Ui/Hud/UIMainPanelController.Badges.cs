using static Palisade.Game.BattleServices;

namespace Palisade.Game.UI;

// The marks on the buttons. A badge keeps its state in its scale: at zero it is hidden.
public sealed partial class UIMainPanelController
{
    private int acheievement;
    private bool isUpgret;
    private bool _firstShowFreeLucky;

    /// <summary>Setting it false takes the free-spin badge away.</summary>
    public bool FirstShowFreeLucky
    {
        get => _firstShowFreeLucky;
        set
        {
            _firstShowFreeLucky = value;
            if (!value) HideFreeLucky();
        }
    }

    private static ScienceDataService Sciences => ScienceDataService.sharedInstance;
    private static int CompletedTasks => AchievementDataService.sharedInstance.CheckComplete();

    private Label txt_TaskNum => field ??= btn_Task.Label("btn_Txt");
    private Transition task_Start => btn_Task.Transition("t0");
    private Transition task_End => btn_Task.Transition("t1");
    private Transition soldier_New => btn_SoldierShop.Transition("t0");
    private Transition soldier_NewHide => btn_SoldierShop.Transition("t1");
    private Transition base_New => btn_BaseShop.Transition("t0");
    private Transition base_NewHide => btn_BaseShop.Transition("t1");
    private Transition _freeLucky => btn_SpinPlane.Transition("t0");
    private Transition _freeLuckyHid => btn_SpinPlane.Transition("t1");
    private Widget FreeSoldierBadge => btn_SoldierShop.Child("n24");

    // The badge is up while any shown science can be bought, and is not played in again while it stays up.
    public void CheckScienUp()
    {
        isUpgret = Sciences.ShowScienceAttributeDatas.Exists(
            science => Sciences.CheckUpgrade((ScienceAdditionType)science.ScienceType));
        var isHidden = IsShrunk(btn_BaseShop.Child("n25"));
        if (isUpgret && isHidden) base_New.Play();
        if (isUpgret || isHidden) return;

        base_New.Stop();
        base_NewHide.Play();
    }

    private static bool IsShrunk(Widget widget) => widget.Scale == Vector2.Zero;

    private void TaskComplete()
    {
        var completed = CompletedTasks;
        if (completed == 0 && acheievement == 0) return;

        if (acheievement == 0) btn_Task.Play("t2");
        if (acheievement < completed) task_Start.Play();
        if (completed == 0) task_End.Play();
        acheievement = completed;
        txt_TaskNum.Text = Digits(completed);
    }

    private void CheckFreeLucky()
    {
        if (Player.RotaryTableNumber <= 0) HideFreeLucky();
        else if (!_freeLucky.IsPlaying) _freeLucky.Play();
    }

    private void HideFreeLucky()
    {
        btn_SpinPlane.Child("n7").Visible = false;
        SkipToEnd(_freeLuckyHid);
    }

    // Asked again at every showing of the HUD, so a badge that is up stays up for as long as its offer is pending.
    private void FreeADSoldier()
    {
        if (!Player.FreeADSoldier)
        {
            soldier_New.Stop();
            soldier_NewHide.Play(() => FreeSoldierBadge.Visible = false);
        }
        else if (IsShrunk(FreeSoldierBadge) || soldier_NewHide.IsPlaying)
        {
            soldier_NewHide.Stop();
            FreeSoldierBadge.Visible = true;
            soldier_New.Play();
        }
    }
}
