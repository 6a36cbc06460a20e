/*
 * Points at things for the tutorial, either with a spotlight on one spot or with hand images
 * moving from one spot to another. handTip picks the kind: drags run through ShowDrag, which
 * restarts itself lap after lap until the step's flag is set, and the other kinds resolve a point
 * with TargetOf and open a spotlight there. handTipOver sets those flags, removes the pointer and
 * reports the node to Tutorial. The slot positions used as fallbacks must have been filled by
 * FindSlots beforehand.
 */
using static Palisade.Game.BattleServices;

namespace Palisade.Game.UI;

// Which pointer each step shows, and what its ending clears away.
public sealed partial class UIGuidelines
{
    private const float BalloonLift = 50;

    /// <summary>
    /// ShowDrag reads these flags at the end of a lap, so setting one stops the next lap, not the
    /// one under way.
    /// </summary>
    private bool isCombine;
    private bool isMining;
    private bool isRankCombine;

    private Widget image_Tip2 => field ??= mainView.Child("image_Tip2");
    private Widget image_Tip3 => field ??= mainView.Child("image_Tip3");

    public void handTip(TipType type, Widget target)
    {
        // FittedScale reads _lit while the spotlight opens, so it must be set before the call and
        // cleared after it, or a later pointer would be sized to this control.
        _lit = target;
        handTip(type, new Vector3(target.CenterOnRoot, 0));
        _lit = null;
    }

    /// <param name="scendPos">The middle of the target on the screen, for the kinds that do not know their own.</param>
    public void handTip(TipType type, Vector3 scendPos = default)
    {
        image_Tip1.Rotation = 0;
        switch (type)
        {
            case TipType.TipSoldierCombine:
                ShowDrag(MergePoints, () => isCombine);
                break;
            case TipType.TipMining:
                image_Tip3.SetScale(1.2f);
                ShowDrag(() => (FirstSoldierPoint(), pos_Mining), () => isMining);
                break;
            // With fewer than two positions the pattern fails and the step falls to the default
            // case. The pair is read once, but its screen points are worked out again for each
            // lap.
            case TipType.TipRankCombine when RankSoldierPos is [var from, var to, ..]:
                ShowDrag(() => (PositionHelper.WorldToUiPoint(from), PositionHelper.WorldToUiPoint(to)), () => isRankCombine);
                break;
            // Once the text is fully out, the box is dismissed first. The balloon's position is
            // looked up only when that transition ends, so the light opens where the balloon is by
            // then.
            case TipType.TipAir when txt_Close.Visible:
                DismissBox(PointAtTarget);
                break;
            default:
                if (type == TipType.TipScienceClickBtn) image_Tip3.SetScale(1.5f);
                PointAtTarget();
                break;
        }

        void PointAtTarget()
        {
            // A kind without a spotlight, or a target whose control is missing, shows nothing.
            if (Spotlight.Of(type) is not { } look || TargetOf(type, scendPos.AsVector2()) is not { } target) return;
            // The buy button stays untouchable for about 0.9 seconds: 0.3 while the light grows,
            // then 0.6 more.
            ShowSpotlight(look, target, type == TipType.TipSoldierBuy ? Hud.Present().btn_SoldierLevelUp : null);
        }
    }

    /// <summary>Ends a step and uses up one node of the first tutorial. Most endings also close the overlay.</summary>
    public void handTipOver(TipType type)
    {
        switch (type)
        {
            case TipType.TipSoldierBuy:
                HideSpotlight();
                break;
            case TipType.TipEnergyUse:
                image_Tip1.Visible = false;
                break;
            case TipType.TipSoldierCombine or TipType.TipMining:
                // The flags are set before the hands stop, so a lap that still reports its end
                // starts no new one.
                isCombine |= type == TipType.TipSoldierCombine;
                isMining |= type == TipType.TipMining;
                StopDragHands();
                break;
            // This compares enum values, so reordering TipType changes which steps close the
            // overlay. Kinds from TipHatch1 to TipUseDragonSkill leave it open.
            case < TipType.TipHatch1 or > TipType.TipUseDragonSkill:
                Close(type);
                break;
        }

        Tutorial.CompleteNode();
        // Otherwise the countdown begun by Play could still set isClick after the step is over.
        Cancel(_isOnclickclock);
        image_Tip1.KillTweens();
    }

    /// <summary>
    /// Kinds that know their own control ignore the given point, and null means that the control or
    /// balloon is not there. A balloon at (300, 400) yields (300, 350).
    /// </summary>
    private static Vector2? TargetOf(TipType type, Vector2 given) => type switch
    {
        TipType.TipSoldierBuy => Hud.Present().btn_SoldierLevelUp.CenterOnRoot,
        TipType.TipFireSpeed => Hud.Present().btn_FireSpeed.CenterOnRoot,
        TipType.TipBossAgain => Hud.Present().btn_BossAgain?.CenterOnRoot,
        TipType.TipHatch => Hud.Present().btn_DragonEgg?.CenterOnRoot,
        TipType.TipAir => Hud.Present().air is { } air ? PositionHelper.WorldToUiPoint(air.Position) - new Vector2(0, BalloonLift) : null,
        TipType.TipScience => UIRankController.Instance.Present().BaseBtn.CenterOnRoot,
        TipType.TipHatch1 => UIDragonController.Instance.Present().HatchBtn.CenterOnRoot,
        TipType.TipBreakHull => UIDragonController.Instance.Present().PipBtn.CenterOnRoot,
        _ => given,
    };

    private void Close(TipType type)
    {
        isRankCombine |= type == TipType.TipRankCombine;
        if (type == TipType.TipScienceClickBtn) image_Tip3.SetScale(1);
        _showOnclickTip.Stop();
        _onclickShow.Stop();
        _tipOnclick.Visible = false;
        ClearScreen();
        Hide();
    }

    // The player may have moved the two recruits from the slots on which they landed.
    private (Vector2, Vector2) MergePoints() =>
        Soldiers.soldierAis is [var first, var second, ..] ? (GripOf(first), GripOf(second)) : (pos_Soldier1, pos_Soldier2);

    private Vector2 FirstSoldierPoint() => Soldiers.soldierAis is [var first, ..] ? GripOf(first) : pos_Soldier2;

    /// <summary>Where a soldier is picked up: at his ghost while he is away.</summary>
    private static Vector2 GripOf(SoldierAI soldier) => PositionHelper.WorldToUiPoint(
        SoldierMaskController.TryGetSoldierMask(soldier.SoldierInfo.Identify, out var ghost)
            ? ghost.Object.Position
            : soldier.Position);

    /// <summary>
    /// The path is a function so that each lap starts from where the soldiers are now.
    /// </summary>
    private void ShowDrag(Func<(Vector2 From, Vector2 To)> path, Func<bool> isDone)
    {
        StopDragHands();
        var (from, to) = path();
        PositionHelper.HandMove(image_Tip2, image_Tip3, from, to, () =>
        {
            if (!isDone()) ShowDrag(path, isDone);
        });
    }

    private void StopDragHands()
    {
        foreach (var hand in new[] { image_Tip2, image_Tip3 })
        {
            hand.KillTweens();
            hand.Visible = false;
        }
    }
}
