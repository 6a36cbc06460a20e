/*
 * Plays the bot's trips from the camp to the stage board. Enter decides in the camp whether a trip
 * is due and worthwhile; Play is then called again and again and makes at most one move a call,
 * chosen from what the screen shows at that moment. Two times steer the trips: _tripEnd limits the
 * stay, and _nextTrip holds off the next one. _lastAttempt remembers the last fight begun, so that
 * the bot does not repeat it unchanged.
 */
using static Palisade.Game.BattleServices;
using static Palisade.Game.StageServices;

namespace Palisade.Dev;

/// <summary>On a trip to the stages the bot buys the cards that are cheaper than soldiers, merges and fights.</summary>
internal sealed class StageMoves(Hand hand)
{
    private const int FirstLevel = 7;
    private const int GoldSoldierLevelsDown = 4;
    private const double LongestTrip = 120, ShortestStayInCamp = 180;

    private double _nextTrip, _tripEnd;
    private (string Stage, int Strength, int CampLevel) _lastAttempt;

    private double Now => hand.Record.Seconds;

    /// <summary>
    /// The stage, the board's strength and the unlock level together; a change in one of them makes
    /// it a new attempt for WantsFight.
    /// </summary>
    private static (string, int, int) Attempt => (Progress.RankLevel, Flow.BoardStrength, Player.UnlockLevel);

    /// <summary>A lost fight is tried again only with a stronger army.</summary>
    private bool WantsFight =>
        Attempt != _lastAttempt && Flow.BoardStrength > 0 && Tables.RankLevelTable[Progress.RankLevel].NextLevelId.Length > 0;

    private static bool WantsCard
    {
        get
        {
            var soldier = Tables.SoldierAttributeTable.OfLevel(Player.UnlockLevel - GoldSoldierLevelsDown);
            // The smaller of the two amounts is the limit, so a card must be affordable as well as
            // no dearer than the soldier. At unlock level 7 it is compared with a level 3 soldier.
            return Progress.GetRankSoldierPrice() <= BigInteger.Min(Wallet.Gold(), Roster.PriceForEachSoldier(soldier.Id));
        }
    }

    /// <summary>
    /// Makes a trip due at once, so Enter no longer waits and the next Play on the stage grants a
    /// full trip.
    /// </summary>
    public void BeginVisit() => _nextTrip = Now;

    public bool Enter(View hud) =>
        Player.UnlockLevel >= FirstLevel && Now >= _nextTrip && (WantsCard || WantsFight) && hand.Tap(hud, "Rank_btn");

    public void Play()
    {
        if (StageHud is not { isShow: true, mainView: var hud }) return;

        // The guide and the monkey also bring the player here.
        if (Now >= _nextTrip) _tripEnd = Now + LongestTrip;
        // Pushed forward on every call here, so the test above holds only on arrival and the stay
        // in camp counts from the last call. Arriving at 1000 sets the trip's end to 1120; a last
        // call at 1050 allows the next trip from 1230.
        _nextTrip = Now + ShortestStayInCamp;

        // The order matters: a fight, the card picker and the defeat screen are each dealt with
        // before the board. There the bot goes back once time is up or Prepare finds nothing to
        // do.
        if (Board.IsFighting) UseSkill();
        else if (hud.Child("BuyCardCom").Visible) PickCard(hud);
        else if (Flow.IsLose) hand.Tap(hud, "CompleteBlack");
        else if (hand.Game.IsAtBoard && !(Now < _tripEnd && Prepare(hud))) hand.Tap(hud, "BackMainBtn");
    }

    /// <summary>
    /// The first step that returns true ends the call, so merging comes before buying and buying
    /// before fighting. When MakeRoom discards a soldier, the purchase waits for a later call.
    /// </summary>
    private bool Prepare(View hud) =>
        Merge() || (WantsCard && (MakeRoom() || hand.Tap(hud, "SoldierBuy_Gold", Deed.Cards))) || (WantsFight && Fight(hud));

    private void UseSkill()
    {
        if (StageHud is not { } hud) return;

        // Buttons and skill items are paired by their position in the two lists. The first pair
        // with an enabled button and no cooldown is used.
        var skills = hud.mainView.List("SkillList").Children.OfType<Button>().Zip(hud.RankSoldierSkillItems);
        hand.Tap(skills.FirstOrDefault(skill => skill is { First.Enabled: true, Second.CD: 0 }).First);
    }

    private void PickCard(View hud)
    {
        // False sorts before true, so MinBy picks a card that is still closed if there is one.
        if (StageHud is { OpenCardNum: > 0 }) hand.Tap(hud.Descendants.OfType<Card>().MinBy(card => card.IsOpen));
        else hand.Tap(hud, "ConfirmBtn");
    }

    private bool Merge()
    {
        var equals = Progress.RankSoldierInfos.Values.GroupBy(placement => placement.SoldierId)
            .FirstOrDefault(group => group.Count() > 1 && Tables.RankSoldierAttrTable[group.Key].NextId.Length > 0);
        // Needs two equal soldiers at least. With three, in rows 0, 1 and 2, the one in row 2 is
        // dragged onto the one in row 0 and the middle one stays.
        if (equals?.OrderBy(placement => placement.Row).ToList() is not [var front, .., var back]) return false;

        hand.Record.Tell($"merge {back.GetPosKey()} into {front.GetPosKey()}");
        hand.Game.Drag(back.GetPos(), front.GetPos());
        return true;
    }

    private bool MakeRoom()
    {
        var weakest = Progress.RankSoldierInfos.Values.MinBy(placement => Tables.RankSoldierAttrTable[placement.SoldierId].Level);
        // Nothing is discarded while a place is free; false lets Prepare go on to the purchase.
        if (weakest is null || Board.GetIdleNum() > 0) return false;

        // Trading one plain card for another is the only way to a pair on a full board.
        hand.Record.Tell($"discard {weakest.GetPosKey()}");
        var pit = hand.Game.PointOf(Scene.Current.Get("DiscardArea").Position);
        hand.Game.Drag(hand.Game.PointShowing(weakest.GetPos()), pit);
        return true;
    }

    private bool Fight(View hud)
    {
        _lastAttempt = Attempt;
        return hand.Tap(hud, "StartBtn");
    }
}
