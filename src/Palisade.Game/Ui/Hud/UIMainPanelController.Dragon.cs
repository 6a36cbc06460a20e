/*
 * Runs the endless layout's dragon controls: the egg with its hatching countdown, the food button
 * and the skill button with its cooldown. BindDragonControls fills the control fields.
 * HatchCDRefresh and DragonSkillCDRefresh are routines that wait for network time, cancel the
 * clock they started before and start a new one if time is left. Egg pages change through ShowEgg.
 * ReleaseDragonSkill takes the food, and Release then times the zombies' pause and restarts the
 * cooldown display.
 */
using static Palisade.Game.BattleServices;
using static Palisade.Game.UI.PanelTools;

namespace Palisade.Game.UI;

// The egg, the food button and the skill button of the endless layout.
public sealed partial class UIMainPanelController
{
    /// <summary>
    /// Here it sets only how long the food bar takes to fill; GetFoodProgressUpdate does not
    /// schedule its own next call.
    /// </summary>
    public const float FoodInterval = 5f;

    private const int FoodPerCollection = 10;

    // The endless layout's dragon controls. The level layout lacks them: there they stay null and every step on them is
    // skipped.
    private Label? _hatchCD;
    private Label? _skillNeedText;
    private View? ShowItemFood;
    private ProgressBar? Feed_pb;
    private Picture? _dragonSkillmask;
    private Transition? _getFood;
    private Transition? _dragonSkillGet;
    private Transition? UseDragonSkill;

    /// <summary>
    /// HatchCDRefresh cancels the old clock before it stores a new one, and EndHatch reads this
    /// field to tell whether the hatching has already been ended.
    /// </summary>
    private Clock? HatchClock;
    private Clock? _skillClock;
    private long TemDragonFood;

    /// <summary>
    /// The numbers are the page indices of the egg's "State" controller, since ShowEgg casts them:
    /// Hatching is 0 and Locked is 3. Reordering them would show the wrong pages.
    /// </summary>
    private enum EggPage
    {
        Hatching,
        Hatched,
        Idle,
        Locked,
    }

    // The endless layout's, like the fields above.
    public Button? btn_DragonEgg { get; private set; }
    public Button? btn_FeedBtn { get; private set; }
    public Button? btn_DragonBtn { get; private set; }
    public PageController? eggController { get; private set; }
    public int FoodProgress { get; private set; }

    private static DragonController Dragons => DragonController.sharedInstance;
    private static bool AreDragonsLocked => Player.UnlockLevel < DragonController.FirstDragonLevel;
    private static bool IsHullUnbroken => UIDragonController.IsHatch;

    public void ShowDragonUI()
    {
        Dragons.Init();
        // Only the locked page is set here; for unlocked dragons HatchCDRefresh chooses the page.
        if (AreDragonsLocked) ShowEgg(EggPage.Locked);

        // Null when the saved id has no data. Both comparisons below are then false, so the food
        // and skill buttons are hidden.
        var stage = Dragons.GetDragonAiData(Dragons.SaveDragonData.Id)?.Level;
        btn_FeedBtn?.Visible = stage > 0;
        btn_DragonBtn?.Visible = Dragons.IsEquip && stage == DragonAiData.Adult;
        // Must follow the visibility set above, because a collection is skipped while the food
        // button is hidden. With the button shown, this call itself grants food.
        GetFoodProgressUpdate();
    }

    /// <summary>
    /// Progress that arrives while the food button is hidden or missing is dropped, not saved up.
    /// </summary>
    public void GetFoodProgress(int value)
    {
        if (btn_FeedBtn is { Visible: true }) FoodProgress += value;
    }

    /// <summary>One collection of dragon food.</summary>
    public void GetFoodProgressUpdate()
    {
        if (btn_FeedBtn is not { Visible: true }) return;

        UIDragonController.Instance?.GetFoodProgressUpdate();
        // Back to empty first, so that the fill runs the whole way from 0 to 100.
        Feed_pb?.Value = 0;
        Feed_pb?.TweenValue(100, FoodInterval);
        Wallet.AddDragonFood(FoodPerCollection);
        _getFood?.Play();
        CountFood(FoodPerCollection);
    }

    public void ChangeDragonSkillIcon()
    {
        var id = LocalDataTool.GetString(DragonController.IdKey);
        // With no dragon id saved there is no table row to look up, so the icons stay as they are.
        if (id == "" || btn_DragonBtn is null) return;

        btn_DragonBtn.Icon = $"{Package}/{Tables.DragonTable[id].SkillIconId}";
        _dragonSkillmask?.Icon = btn_DragonBtn.Icon;
    }

    /// <summary>
    /// Gives the fire dragon once. While dragons are locked the flag stays down, so a call after
    /// the unlocking still gives it.
    /// </summary>
    private static void GiveFirstEgg()
    {
        if (AreDragonsLocked || Tutorial.IsFirstDragonHatch) return;

        Dragons.AcquireDragon(DragonController.FireDragon);
        Tutorial.IsFirstDragonHatch = true;
        TrackEvent.Event("Dragon01_Unlock");
    }

    /// <summary>
    /// While dragons are locked, a tap only shows a message; the scene and the music stay as they
    /// are.
    /// </summary>
    private static void OpenDragonPanel()
    {
        if (AreDragonsLocked)
        {
            Windows.ShowTips(TextOf("24014"));
            return;
        }

        ShownGuide?.handTipOver(TipType.TipHatch);
        ClickSound();
        Battlefield.MoveToDragonScene();
        OpenPanel<UIDragonController>(WindowService.DEfine_Dragon, canOverlap: true);
        SilenceCamp();
        CountDown(1f, () =>
        {
            // The player may be back in the camp by now.
            if (Battlefield.CurSceneType == SceneType.Dragon) Sounds.PlaySMusic(nameof(SoundName.dragonbgm));
        });
    }

    private static void EndSkillLesson()
    {
        // Acts only with exactly three steps done. Storing four steps below makes the next call
        // return here, so the events are sent once.
        if (ShownGuide is not { } guide || Tutorial.DragonEvolutionProgress.Count != 3) return;

        TrackEvent.Event("Dragon200001_UseSkill");
        TrackEvent.Event("DragonGuidelines_6");
        Tutorial.DragonEvolutionProgress = [1, 2, 3, 4];
        guide.handTipOver(TipType.TipHatch);
    }

    private void BindDragonControls()
    {
        btn_DragonEgg = mainView.Button("DragonEgg").OnTap(OpenDragonPanel);
        _hatchCD = btn_DragonEgg.Label("HatchCD");
        eggController = btn_DragonEgg.Controller("State");
        btn_FeedBtn = mainView.Button("FeedBtn").OnTap(UIDragonController.ShowTip);
        Feed_pb = btn_FeedBtn.Bar("Feed_pb");
        // Matches the 100 that GetFoodProgressUpdate fills the bar to.
        Feed_pb.Max = 100;
        _getFood = btn_FeedBtn.Transition("Get");
        btn_DragonBtn = mainView.Button("DragonBtn").OnTap(ReleaseDragonSkill);
        _dragonSkillmask = btn_DragonBtn.Picture("Mask");
        _dragonSkillGet = btn_DragonBtn.Transition("Get");
        UseDragonSkill = mainView.Transition("UseDragonSkill");
        ShowItemFood = mainView.Nested("ShowItemFood");
        _skillNeedText = ShowItemFood.Label("Text");
    }

    /// <summary>
    /// Call it after the wallet has changed, as the starting number is worked back from the new
    /// balance. A gain of 10 that leaves 40 counts from 30 to 40; a cost of 30 is passed as -30,
    /// and with 70 left it counts from 100 to 70.
    /// </summary>
    private void CountFood(long change)
    {
        if (btn_FeedBtn is not null) Global.UpDateValueForSetNum(btn_FeedBtn, 1f, Wallet.DragonFood - change, Wallet.DragonFood);
    }

    private void ShowEgg(EggPage page)
    {
        eggController?.Page = (int)page;
        _hatchCD?.Visible = page == EggPage.Hatching;
    }

    private void ShowRestingEgg() => ShowEgg(AreDragonsLocked ? EggPage.Locked : EggPage.Idle);

    /// <summary>
    /// Chooses the egg's page: a countdown while time is left, the hatched page if the hull is
    /// still unbroken, otherwise the resting or locked page. It leaves at once in a layout without
    /// an egg.
    /// </summary>
    private IEnumerator<Wait> HatchCDRefresh()
    {
        if (btn_DragonEgg is null) yield break;
        while (!TimeHelper.CheckNetTime) yield return Wait.NextFrame;

        // A clock from an earlier run would otherwise go on ticking beside the new one.
        Cancel(HatchClock);
        if (Dragons.GetHatchCD() is > 0 and var left)
        {
            ShowEgg(EggPage.Hatching);
            _hatchCD?.Text = TimeHelper.SencondToHoursAll(left);
            HatchClock = TimerService.sharedInstance.Decrease(left, EndHatch, 1f, TickHatch);
        }
        else if (IsHullUnbroken)
        {
            ShowHatched(mayTeach: true);
        }
        else
        {
            ShowRestingEgg();
        }
    }

    /// <summary>
    /// Reads the time left from Dragons again at each tick instead of counting down itself, and
    /// ends the hatching as soon as that reaches 0, even if the clock has some time to run.
    /// </summary>
    private void TickHatch()
    {
        _hatchCD?.Text = TimeHelper.SencondToHoursAll(Dragons.GetHatchCD());
        if (Dragons.GetHatchCD() == 0) EndHatch();
    }

    private void EndHatch()
    {
        // The last tick and the clock's end can fall on one step.
        if (HatchClock is not { isTerminate: false }) return;

        Cancel(HatchClock);
        // The lesson may start only if the panel is on show, the hull is unbroken and no time is
        // left; the hatched page appears in any case.
        ShowHatched(mayTeach: isShow && IsHullUnbroken && Dragons.GetHatchCD() == 0);
    }

    private void ShowHatched(bool mayTeach)
    {
        // The flag is only read here, so until it is set elsewhere a later call may start the
        // lesson again.
        if (mayTeach && !Tutorial.IsFirstDragonBreakHull) StartLesson(DragonBreakHull_0());
        ShowEgg(EggPage.Hatched);
    }

    /// <summary>
    /// With no cooldown left it shows the skill as ready and starts no clock; otherwise the mask is
    /// drawn at once, so that it does not wait for the first tick.
    /// </summary>
    private IEnumerator<Wait> DragonSkillCDRefresh()
    {
        while (!TimeHelper.CheckNetTime) yield return Wait.NextFrame;

        Cancel(_skillClock);
        var left = Dragons.GetCurSkillCD();
        if (left == 0)
        {
            ShowSkillReady();
            yield break;
        }

        ShowCooldown();
        _skillClock = TimerService.sharedInstance.Decrease(left, ShowSkillReady, 1f, ShowCooldown);
    }

    private void ShowCooldown() => _dragonSkillmask?.FillAmount = Dragons.GetCDProgress();

    private void ShowSkillReady()
    {
        _dragonSkillmask?.FillAmount = 0;
        _dragonSkillGet?.Play();
    }

    /// <summary>
    /// The cost label is set and the lesson step is closed whatever comes of the tap. The cooldown
    /// is tested before the wallet, so a tap during cooldown spends no food. UseCurr does the
    /// paying, and its refusal brings up the message.
    /// </summary>
    private void ReleaseDragonSkill()
    {
        ClickSound();
        var dragon = Tables.DragonTable[Dragons.SaveDragonData.Id];
        _skillNeedText?.Text = "-" + Digits(dragon.SkillNeed);
        if (Dragons.GetCurSkillCD() == 0)
        {
            if (Wallet.UseCurr(PropEnum.DragonFood, dragon.SkillNeed)) Release(dragon);
            else Windows.ShowTips(TextOf("10257"));
        }

        EndSkillLesson();
    }

    /// <summary>
    /// Two clocks frame the zombies' pause. It begins after 4 seconds for the fire dragon, or 3.5
    /// for others, and ends 10 seconds after the release, so it lasts 6 or 6.5 seconds. The ending
    /// clock is made first because the other one checks it.
    /// </summary>
    private void Release(DragonData dragon)
    {
        var skill = CountDown(10f, () => Zombies.PauseForDragon = false);
        DragonSkillService.sharedInstance.UseSkill(dragon.Id, 0);
        CountDown(dragon.Id == DragonController.FireDragon ? 4f : 3.5f, () =>
        {
            // Leaving the scene completes both clocks at once, and the end of the skill may come first.
            if (skill.isTerminate) return;

            Sounds.PlayEffect(SoundName.dragonskill);
            Zombies.PauseForDragon = true;
        });
        Dragons.DragonAttackCom();
        UseDragonSkill?.Play();
        StartRoutine(DragonSkillCDRefresh());
        // Negative because the food has already been paid in ReleaseDragonSkill.
        CountFood(-dragon.SkillNeed);
    }
}
