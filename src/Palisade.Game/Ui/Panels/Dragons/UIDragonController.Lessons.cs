/*
 * Leads the player through the first dragon's life by pointing at the next button: hatch, break
 * the hull, feed, evolve, equip. The Hint methods open a pointer through one shared routine, and
 * the End methods close it and record the step in Tutorial. That record decides which hint is due
 * next, so it has to be written before the next hint is asked for. ResumeLessons asks again when
 * the panel is shown, which picks up a lesson that was broken off.
 */
using static Palisade.Game.BattleServices;

namespace Palisade.Game.UI;

// The pointers of the first dragon's life. The overlay blocks every button but the one that it points at, so each hint
// asks at the last moment whether that button is still there to be tapped.
public sealed partial class UIDragonController
{
    private const float HintDelay = 1;
    private const float EvolutionHintDelay = 3.5f;
    private const float PointerDelay = 0.2f;

    /// <summary>
    /// A hidden guide counts as none, so a tap made without a pointer on screen does not complete a
    /// lesson.
    /// </summary>
    private static UIGuidelines? ShownGuide => UIGuidelines.Instance is { isShow: true } guide ? guide : null;

    private static bool IsCovered => Windows.IsVisibleWindow<UIOffLineController>() || Windows.IsVisibleWindow<UIGuidelines>()
        || Windows.IsVisibleWindow<UIDiamondShopController>();

    public override void OnShowComplete()
    {
        if (UIGuidelines.Instance is not { IsFristclickHatchBtn: false } guide) return;

        // Set and stored before the delay, so that a second showing within that second does not
        // schedule the pointer again.
        guide.IsFristclickHatchBtn = true;
        LocalDataTool.SetInt(nameof(guide.IsFristclickHatchBtn), 1);
        this.DelayToDo(HintDelay, () => Hint(TipType.TipHatch1, HatchBtn, () => true));
    }

    /// <summary>Whether there was a pointer to end.</summary>
    private static bool EndPointer()
    {
        var guide = ShownGuide;
        guide?.handTipOver(TipType.TipHatch);
        return guide is not null;
    }

    private static void EndHatchLesson()
    {
        if (!EndPointer()) return;

        TrackEvent.Event("Dragon200001_Hatch");
        TrackEvent.Event("DragonGuidelines_1");
    }

    private static void EndBreakHullLesson()
    {
        if (EndPointer()) Tutorial.IsFirstDragonBreakHull = true;
    }

    private static void EndFeedLesson()
    {
        // The progress is tested first: once feeding has been learnt, EndPointer is not reached,
        // and a pointer that belongs to another lesson stays up.
        if (Tutorial.DragonFeedProgress.Count > 0 || !EndPointer()) return;

        TrackEvent.Event("DragonGuidelines_3");
        Tutorial.DragonFeedProgress = [1];
    }

    private static void EndEquipLesson()
    {
        // One entry means evolved but not yet equipped; the two entries written below end the
        // lesson.
        if (Tutorial.DragonEvolutionProgress.Count != 1 || !EndPointer()) return;

        TrackEvent.Event("DragonGuidelines_5");
        Tutorial.DragonEvolutionProgress = [1, 2];
    }

    private void ResumeLessons()
    {
        if (Tutorial.IsFirstDragonBreakHull) CountDown(HintDelay, HintFeed);
        if (Page == DragonPage.Fed) CountDown(HintDelay, HintEvolution);
        HintEquip();
    }

    private void HintBreakHull() => Hint(TipType.TipBreakHull, PipBtn, () => !Tutorial.IsFirstDragonBreakHull);

    private void HintFeed() => Hint(TipType.TipFeed, FeedBtn, () => Tutorial.DragonFeedProgress.Count == 0 && !IsFull, () =>
    {
        // This runs after the wait and the second check, so a hint that lapses gives no food away.
        Wallet.AddDragonFood(Mouthful);
        DragonFood.Text = "{0}".Fmt(Wallet.DragonFood);
    });

    private void HintEvolution() => Hint(TipType.TipEvolution, EvolutionBtn, () => Tutorial.DragonEvolutionProgress.Count == 0);

    private void HintEquip() =>
        Hint(TipType.TipFeed, SelectBtn, () => Tutorial.DragonEvolutionProgress.Count == 1, pointerDelay: PointerDelay);

    private void EndFirstEvolution()
    {
        if (Tutorial.DragonEvolutionProgress.Count > 0) return;

        // HintEquip is due at exactly one entry, so this comes first. The new dragon likewise has
        // to be acquired before ShowArrows, which counts the dragons.
        Tutorial.DragonEvolutionProgress = [1];
        Dragons.AcquireDragon(DragonController.WindDragon);
        ShowArrows();
        HintEquip();
        TrackEvent.Event("Dragon02_Unlock");
        TrackEvent.Event("DragonGuidelines_4");
    }

    /// <summary>
    /// Asks whether the hint is wanted before starting, after other windows have cleared, and after
    /// the pointer delay, since the player can leave, switch or do the step during either wait.
    /// </summary>
    private void Hint(TipType type, Button button, Func<bool> isDue, Action? prepare = null, float pointerDelay = 0)
    {
        if (IsWanted()) StartRoutine(PointWhenFree());

        bool IsWanted() => isShow && !_isLeaving && button.OnScreen && isDue();

        IEnumerator<Wait> PointWhenFree()
        {
            while (IsCovered) yield return Wait.Seconds(1);
            if (!IsWanted()) yield break;

            prepare?.Invoke();
            var guide = UIGuidelines.Open();
            if (pointerDelay > 0) yield return Wait.Seconds(pointerDelay);
            // The overlay is already open here, so a hint that has lapsed must hide it, or it
            // would go on blocking the buttons.
            if (IsWanted()) guide.handTip(type, button);
            else guide.Hide();
        }
    }
}
