/*
 * Settles a drag: the held soldier is discarded, moved, merged, swapped or put back. The
 * controller's Update ends the hold through Drop, or through MoveBack when the hold is cancelled.
 * Drop picks the case from what lies under the pointer, and DropOn from the state of the cell.
 * _chooseRankSoldierInfo is the held placement and _upRankSoldierInfo the one it lands on;
 * Exchange and Combine do nothing unless both are set.
 */
using static Palisade.Game.BattleServices;
using static Palisade.Game.StageServices;

namespace Palisade.Game;

// What becomes of the held soldier when it is let go.
public sealed partial class RankSoldierController
{
    private const int VoiceTakes = 6;
    private const int MergeLessonStep = 3;

    private RankSoldierInfo? _upRankSoldierInfo;

    public void MoveBack()
    {
        // Only the figures return; the saved placement never changed during the drag.
        if (_chooseRankSoldierInfo is { } held) SetSoldierPos(GetPos(held.GetPos()), _chooseRankSoldierAis);
    }

    public void Move(BoardCell target)
    {
        if (_chooseRankSoldierInfo is not { } held) return;
        // The soldier's own cell is marked taken, so it must be let through before the idle test.
        if (target != held.GetPos() && !Board.IsIndexIdle(target))
        {
            _upRankSoldierInfo = _chooseRankSoldierInfo = null;
            return;
        }

        // Looked up by the old cell, so this comes before Progress.Move records the new one.
        var units = Army.GetRankSoldierAi(held.GetPos());
        AnnounceMove(units);
        Progress.Move(held.GetPosKey(), target);
        SetSoldierPos(GetPos(target), units);
    }

    public void Exchange()
    {
        if (_chooseRankSoldierInfo is not { } held || _upRankSoldierInfo is not { } other) return;

        // Both squads and both positions are read before Progress.Exchange swaps the placements.
        // The two cells stay taken, so the board needs no update.
        var heldUnits = Army.GetRankSoldierAi(held.GetPos());
        var otherUnits = Army.GetRankSoldierAi(other.GetPos());
        SetSoldierPos(GetPos(held.GetPos()), otherUnits);
        SetSoldierPos(GetPos(other.GetPos()), heldUnits);
        Progress.Exchange(held.GetPosKey(), other.GetPosKey());
        _upRankSoldierInfo = _chooseRankSoldierInfo = null;
        AnnounceMove(heldUnits);
        AnnounceMove(otherUnits);
    }

    public void Combine()
    {
        if (_chooseRankSoldierInfo is not { } held || _upRankSoldierInfo is not { } other) return;

        FinishMergeLesson();
        var merged = Progress.Combine(held.GetPosKey(), other.GetPosKey());
        Army.Generate(merged, SoldierArrival.Merged);
        PlayVoice(Tables.RankSoldierAttrTable[merged.SoldierId], "Combine", VoiceTakes);
    }

    private void Drop()
    {
        if (_chooseRankSoldierInfo is not { } held) return;

        // The discard area is tested first and wins over a cell behind it. With neither hit,
        // moving to its own cell sets the squad down where it was.
        if (PointerRay.Cast(Layer.Decal, RayLength) is not null) Discard(held);
        else if (CellUnderPointer() is { } cell) DropOn(Clamp(cell), held);
        else Move(held.GetPos());
    }

    private void DropOn(BoardCell cell, RankSoldierInfo held)
    {
        // The order matters: a locked cell is not idle either, and would otherwise reach the
        // branch for taken cells.
        if (!Board.IsIndexUnlock(cell))
        {
            MoveBack();
        }
        else if (cell == held.GetPos() || Board.IsIndexIdle(cell))
        {
            Move(cell);
        }
        else
        {
            // A cell marked taken may have no placement, and then the squad goes back. Equal
            // soldiers merge only while a next level exists, so two of the highest level swap
            // places instead.
            _upRankSoldierInfo = Progress.GetRankSoldierInfo(GetPosKey(cell));
            if (_upRankSoldierInfo is null) MoveBack();
            else if (_upRankSoldierInfo.SoldierId == held.SoldierId && HasNextLevel(held)) Combine();
            else Exchange();
        }
    }

    private void Discard(RankSoldierInfo held)
    {
        Army.DeleteSoldier(held.GetPos());
        Progress.Delete(held.GetPosKey());
        Board.RemoveIndex(held.GetPos());
        _chooseRankSoldierInfo = null;
        // Raised last, when the cell is already free for whoever answers by looking for one.
        CustomEventType.CanBuyCard.Raise();
    }

    /// <summary>
    /// An empty NextId marks the end of a soldier's upgrade chain.
    /// </summary>
    private static bool HasNextLevel(RankSoldierInfo placement) =>
        Tables.RankSoldierAttrTable[placement.SoldierId].NextId.Length > 0;

    private static void AnnounceMove(List<RankSoldierAi> units)
    {
        // One figure speaks for the whole squad; an empty squad is silent.
        if (units is [var first, ..]) PlayVoice(first.RankSoldierAttrData, "Move", VoiceTakes);
    }

    private static void FinishMergeLesson()
    {
        // Acts only when exactly three steps are done. The list then holds four, so later merges
        // return here.
        if (Tutorial.RankGuideProgress.Count != MergeLessonStep) return;

        Tutorial.RankGuideProgress = [0, 1, 2, MergeLessonStep];
        if (UIGuidelines.Instance is { isShow: true } overlay) overlay.handTipOver(TipType.TipRankCombine);
        StageHud.Present().OnFristStartFighting();
    }
}
