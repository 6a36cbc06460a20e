/*
 * Teaches the first visit's lessons, one at a time, through the guide's overlay. The length of
 * Tutorial.RankGuideProgress tells how far the player is: BeginTutorial acts on 1 and
 * ContinueTutorial on 2, and each lengthens the list before it queues its lesson. A queued lesson
 * waits in WhenBoardIsFree until no window, fight or other guide is in the way, and then speaks
 * through Teach. EndLessonStep closes a step once the player has done it or can no longer do it.
 */
using static Palisade.Game.BattleServices;
using static Palisade.Game.StageServices;

namespace Palisade.Game.UI;

// The lessons of the first visit: a gift, a free card, a merge, the start button and, after the fight, science.
// The guide's overlay blocks every other button, so no lesson may ask for something that cannot be done.
public sealed partial class UIRankController
{
    private const string GiftSoldier = "100000";
    private const int GiftPotions = 1000;
    private const float LessonDelay = 0.2f;

    /// <summary>
    /// Counts the placements by soldier id: ids A, B, A give A a count of 2 and so a pair, while A,
    /// B give none.
    /// </summary>
    private static bool HasPairToMerge =>
        Progress.RankSoldierInfos.Values.CountBy(placement => placement.SoldierId).Any(equals => equals.Value > 1);

    public void OnFirstRank() => StartRoutine(WhenBoardIsFree(FirstRank));

    public void OnFirstRankCombin() => StartRoutine(WhenBoardIsFree(FirstRankCombin));

    public void OnFristStartFighting() => StartRoutine(WhenBoardIsFree(FristStartFighting));

    /// <summary>Ends the guide's step, and tells whether the guide was up.</summary>
    private static bool EndLessonStep(TipType step)
    {
        if (UIGuidelines.Instance is not { isShow: true } guide) return false;

        guide.handTipOver(step);
        return true;
    }

    private static void DropHopelessMergeLesson()
    {
        // A length of 3 means that the merge lesson has been queued. If the board's last pair
        // goes, the step is ended, or the player would be stuck under the overlay.
        if (Tutorial.RankGuideProgress.Count == 3 && !HasPairToMerge) EndLessonStep(TipType.TipRankCombine);
    }

    private void BeginTutorial()
    {
        if (Tutorial.RankGuideProgress.Count != 1) return;

        Tutorial.RankGuideProgress = [0, 1];
        FristFreeBuyCard = true;
        OnFirstRank();
    }

    private void ContinueTutorial()
    {
        if (Tutorial.RankGuideProgress.Count != 2) return;

        Tutorial.RankGuideProgress = [0, 1, 2];
        OnFirstRankCombin();
    }

    private void OnUpGradeScience(CustomEventArgs args)
    {
        if (!isShow) return;

        // Set at once, although the lesson itself may still wait for the board to be free.
        Tutorial.battlePause = true;
        StartRoutine(WhenBoardIsFree(UpGradeScience));
    }

    private void FirstRank()
    {
        // The soldier is given in either case; only the lesson about the free card depends on the
        // flag below.
        Progress.Purchase(GiftSoldier, 1);
        if (!FristFreeBuyCard) return;

        Teach(guide => guide.Play(25101, () => guide.handTip(TipType.TipClickBtn, SoldierBuy_Gold)));
        TrackEvent.Event("Rank_Guide2");
        ReselectBtn.Visible = UseGemBtn.Visible = false;
    }

    private void FirstRankCombin()
    {
        TrackEvent.Event("Rank_Guide3");
        if (!HasPairToMerge || Army.RankSoldierAis is not [var first, var second, ..]) return;

        // Teach returns the guide at once and speaks 0.2 seconds later, so both positions are in
        // the list before handTip runs.
        Teach(guide => guide.handTip(TipType.TipRankCombine)).RankSoldierPos.AddRange(first.Position, second.Position);
    }

    private void FristStartFighting()
    {
        ReselectBtn.Visible = UseGemBtn.Visible = true;
        Teach(guide => guide.handTip(TipType.TipClickBtn, StartBtn));
        TrackEvent.Event("Rank_Guide4");
    }

    private void UpGradeScience()
    {
        Wallet.SlaveNum += GiftPotions;
        Teach(guide => guide.Play(23006, () => guide.handTip(TipType.TipScience, BaseBtn)));
    }

    private IEnumerator<Wait> WhenBoardIsFree(Action lesson)
    {
        // Checked before the first wait, so a lesson on a free board starts without delay;
        // otherwise it looks again each second.
        while (IsOpenAnyWindows || _isInBattle || Windows.IsOpenAnyNoPeatWindows() || Windows.IsAnyScreenUp()
            || Windows.IsVisibleWindow<UIGuidelines>())
        {
            yield return Wait.Seconds(1);
        }

        lesson();
    }

    private UIGuidelines Teach(Action<UIGuidelines> speak)
    {
        var guide = UIGuidelines.Open();
        this.DelayToDo(LessonDelay, () =>
        {
            // The guide may have been closed during the delay, and then the lesson is dropped.
            if (guide.isShow) speak(guide);
        });
        return guide;
    }
}
