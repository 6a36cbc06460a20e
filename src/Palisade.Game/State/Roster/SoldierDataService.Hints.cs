/*
 * Moves the tutorial's hints along as the roster changes. Each attempt to buy before the tutorial
 * ends closes the buy hint of the current step and schedules the next hint, and a merge closes the
 * merge hint. Flags on Tutorial record the finished steps, so a later call does not repeat them.
 */
namespace Palisade.Game;

// The tutorial's hints that the roster starts and ends.
public sealed partial class SoldierDataService
{
    private const float SecondBuyHintDelay = 6f;
    private const float MergeHintDelay = 4f;

    /// <summary>Suggests discarding the best soldier when the camp is full and nothing can be merged.</summary>
    public void DiscardGuide()
    {
        if (Player.GetIdleIndex() != -1) return;

        var agents = soldiers.Keys.Select(Field.Get).OfType<SoldierAI>().ToList();
        // Fewer distinct levels than soldiers means that two share a level, so no discard is
        // suggested: levels 3, 5 and 5 give 2 < 3.
        if (agents.DistinctBy(agent => agent.SoldierAttributeData.Level).Count() < agents.Count) return;

        // MaxBy gives null for an empty list and the pattern then fails, as it does while the best
        // soldier is collecting.
        if (agents.MaxBy(agent => agent.SoldierAttributeData.Level) is { soldierAiData.collect: false } best)
            CustomEventType.OpenDiscard.Raise(best.SoldierInfo.Identify);
    }

    private static void AdvancePurchaseHints()
    {
        if (!Tutorial.isFirstPurchase)
        {
            UIGuidelines.Instance.Present().handTipOver(TipType.TipSoldierBuy);
            Tutorial.isFirstPurchase = true;
            Tutorial.battlePause = false;
            After(SecondBuyHintDelay, UIGuidelines.AskForSecondSoldier);
        }
        else if (!Tutorial.isSecondPurchase)
        {
            UIGuidelines.Instance.Present().handTipOver(TipType.TipSoldierBuy);
            Tutorial.isSecondPurchase = true;
            After(MergeHintDelay, () => ShowHint(TipType.TipSoldierCombine));
        }
    }

    private static void ShowHint(TipType tip)
    {
        // The tutorial may end during the delay, so this is asked when the hint is due.
        if (!Tutorial.isCompleted) UIGuidelines.Instance.Present().handTip(tip, Vector3.Zero);
    }

    private static void EndMergeHint()
    {
        if (Tutorial.isFirstCombine || Tutorial.isCompleted) return;

        UIGuidelines.Instance.Present().handTipOver(TipType.TipSoldierCombine);
        Tutorial.isFirstCombine = true;
    }

    private static void EndDiscardHint()
    {
        if (UIGuidelines.Instance is not { } tutorial) return;

        tutorial.handTipOver(TipType.TipSoldierDel);
        if (UIMainPanelController.Instance is not { } hud) return;

        hud.DelOver = false;
        if (hud._type != 0) hud.HideDelShow();
        hud.IsWait = false;
    }
}
