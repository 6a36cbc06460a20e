/*
 * Starts the later lessons as coroutines on LessonRunner, from HUD events or a direct call. Each
 * passes its action to WhenScreenIsFree, which checks once a second and runs it a single time. The
 * action tests its own conditions, then normally opens the overlay through Teach, has the guide
 * speak, and calls PointAt from the callback that runs when the text is tapped away. IsWait and
 * the progress kept in Tutorial decide which lessons hold back or drop out.
 */
using static Palisade.Game.BattleServices;

namespace Palisade.Game.UI;

// The lessons on the features that open after the first tutorial. Each waits until the HUD has the screen to itself,
// and then asks again whether it is still needed.
public sealed partial class UIMainPanelController
{
    private const float LessonDelay = 0.2f;
    private const float FeedPointerSeconds = 2;
    private const int FeedLessonProgress = 100;
    private const int EvolutionLessonFood = 300;

    public void OpenAirTip()
    {
        if (isShow) StartLesson(AirTip());
    }

    private static void StartLesson(IEnumerator<Wait> lesson) => LessonRunner.Instance.StartRoutine(lesson);

    private void OnFireOpen(CustomEventArgs args) => StartLesson(FireOpen());

    private void OnBossAgain(CustomEventArgs args) => StartLesson(BossAgain());

    private void OnUnlockRank(CustomEventArgs args) => StartLesson(UnlockRank());

    private void OnDragonHatch(CustomEventArgs args) => StartLesson(DragonHatch());

    private IEnumerator<Wait> FireOpen() => WhenScreenIsFree(heedsPopUps: true, () =>
        Teach(guide => guide.Play(23004, () => PointAt(TipType.TipFireSpeed, btn_FireSpeed))));

    /// <summary>
    /// Text and spotlight are up together here, and tapping the text away ends the step. No control
    /// is passed, since handTip finds the button itself.
    /// </summary>
    private IEnumerator<Wait> BossAgain() => WhenScreenIsFree(heedsPopUps: true, () => Teach(guide =>
    {
        guide.Play(23007, () => guide.handTipOver(TipType.TipBossAgain));
        guide.handTip(TipType.TipBossAgain);
    }));

    private IEnumerator<Wait> AirTip()
    {
        // AirTip has no yield of its own, so the battle pauses as soon as it is called and stays
        // paused through the wait.
        Tutorial.battlePause = true;
        return WhenScreenIsFree(heedsPopUps: true, () =>
        {
            // Only a tap on the balloon ends this lesson, and it may have been tapped or left behind meanwhile.
            if (Tutorial.isOpenAir || air is not { IsDestroyed: false, IsActive: true })
            {
                // The lesson is dropped, so the pause taken above has to be given back here.
                Tutorial.battlePause = false;
                return;
            }

            // While this is set, lessons that heed pop-ups keep waiting.
            IsWait = true;
            UIGuidelines.Open().Play(23005, null);
        });
    }

    private IEnumerator<Wait> UnlockRank() => WhenScreenIsFree(heedsPopUps: true, () =>
    {
        // More than one entry in the progress means that this lesson is already behind the player.
        if (Rank_btn is not { } button || Tutorial.RankGuideProgress.Count > 1) return;

        button.Controller("State").Page = 0;
        TrackEvent.Event("Rank_Guide0");
        Teach(guide => guide.Play(25103, () => PointAt(TipType.TipClickBtn, button)));
    });

    private IEnumerator<Wait> DragonHatch() => WhenScreenIsFree(heedsPopUps: true, () =>
    {
        // Before the overlay's first opening Instance is null, the pattern does not match, and the
        // lesson goes ahead.
        if (btn_DragonEgg is not { } egg || UIGuidelines.Instance is { IsFristclickHatchBtn: true }) return;

        eggController?.Page = 2;
        // The second text is played from the first one's callback, so each needs its own tap
        // before the hand appears.
        Teach(guide => guide.Play(23013, () => guide.Play(23014, () => PointAt(TipType.TipHatch, egg))));
    });

    private IEnumerator<Wait> DragonBreakHull_0() => WhenScreenIsFree(heedsPopUps: false, () =>
    {
        if (btn_DragonEgg is not { } egg || Tutorial.IsFirstDragonBreakHull) return;
        Teach(guide => guide.Play(23015, () => PointAt(TipType.TipHatch, egg)));
    });

    private IEnumerator<Wait> DragonFeed_1() => WhenScreenIsFree(heedsPopUps: false, () =>
    {
        // Runs only at exactly one progress entry. EndFeedLesson stores two, which keeps the
        // lesson from running again.
        if (btn_FeedBtn is not { } button || Tutorial.DragonFeedProgress.Count != 1) return;

        Teach(guide => guide.Play(23016, () =>
        {
            PointAt(TipType.TipFeed, button);
            CountDown(FeedPointerSeconds, () => EndFeedLesson(guide));
        }));
        // Teach only schedules the speech, so the progress changes before the guide says anything.
        GetFoodProgress(FeedLessonProgress);
        GetFoodProgressUpdate();
    });

    private IEnumerator<Wait> DragonEvolution_1() => WhenScreenIsFree(heedsPopUps: false, () =>
    {
        if (btn_DragonBtn is not { } button) return;

        // The button is checked first, so no food is given when the lesson cannot be shown. The
        // label is set after the food is added and shows the new total.
        Wallet.AddDragonFood(EvolutionLessonFood);
        btn_FeedBtn?.Text = StringHelper.SetNum(Wallet.DragonFood);
        Teach(guide => guide.Play(23017, () => PointAt(TipType.TipUseDragonSkill, button)));
    });

    private static void EndFeedLesson(UIGuidelines guide)
    {
        // The overlay may have closed during the two-second countdown, and the progress then stays
        // as it was.
        if (!guide.isShow) return;

        guide.handTipOver(TipType.TipDragonGuide);
        Tutorial.DragonFeedProgress = [1, 2];
    }

    /// <param name="heedsPopUps">Whether it also waits for a pop-up that has been announced but is not open yet.</param>
    private IEnumerator<Wait> WhenScreenIsFree(bool heedsPopUps, Action lesson)
    {
        // Nothing here runs until the runner's first step, and there is no time limit. The last
        // condition makes a lesson wait while another has the overlay up.
        while (!isShow || Bootstrap.CurSceneName != SceneName.IdleScene || (heedsPopUps && IsWait)
            || Windows.IsOpenAnyNoPeatWindows() || Windows.IsAnyScreenUp() || Windows.IsVisibleWindow<UIGuidelines>())
        {
            yield return Wait.Seconds(1);
        }

        lesson();
    }

    /// <summary>
    /// The overlay opens at once and the speech follows 0.2 seconds later, so waiting lessons see
    /// it as taken in between.
    /// </summary>
    private static void Teach(Action<UIGuidelines> speak)
    {
        var guide = UIGuidelines.Open();
        guide.DelayToDo(LessonDelay, () => speak(guide));
    }

    // The overlay blocks every other button, so pointing at one that is gone would lock the game.
    private static void PointAt(TipType type, Widget control)
    {
        // Checked at the moment of pointing, because the control may have gone while the text was
        // being read.
        if (control.OnScreen) UIGuidelines.Instance.Present().handTip(type, control);
        else UIGuidelines.Instance?.Hide();
    }
}
