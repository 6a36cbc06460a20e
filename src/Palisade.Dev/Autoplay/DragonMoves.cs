/*
 * Bot tries UseSkill first and Visit further down its list of camp moves; once the dragon panel is
 * in front, PanelMoves calls Tend for one tap at a time. A move returns true only if a tap was
 * made, so the caller can go on to its next choice.
 */
using static Palisade.Game.BattleServices;

namespace Palisade.Dev;

/// <summary>How the bot raises the dragons and uses them.</summary>
internal sealed class DragonMoves(Hand hand)
{
    private const double SecondsBetweenVisits = 600;
    private const int Mouthful = 100;
    private const int Adult = 2;

    private static readonly ImmutableArray<string> Steps = ["HatchBtn", "PipBtn", "EvolutionBtn", "SelectBtn"];

    private double _nextVisit;

    private static DragonController Dragons => DragonController.sharedInstance;

    /// <summary>
    /// A row without dragon data fails the pattern and does not count as young.
    /// </summary>
    private static bool HasYoungDragon =>
        Tables.DragonTable.Rows.Any(row => Dragons.GetDragonAiData(row.Id) is { Level: < Adult });

    public bool UseSkill(View hud) =>
        Dragons.IsEquip && Zombies.GetBossAi() is not null && Dragons.GetCurSkillCD() == 0
        && Wallet.DragonFood >= Tables.DragonTable[Dragons.SaveDragonData.Id].SkillNeed
        && hand.Tap(hud, "DragonBtn", Deed.Dragons);

    public bool Visit(View hud)
    {
        if (hand.Record.Seconds < _nextVisit || !Tutorial.IsFirstDragonHatch) return false;

        // Set before looking for a reason to go, so a fruitless try waits as well: one at 50 s
        // puts the next at 650 s.
        _nextVisit = hand.Record.Seconds + SecondsBetweenVisits;
        return (HasYoungDragon || !Dragons.IsEquip) && hand.Tap(hud, "DragonEgg");
    }

    /// <summary>Takes the shown dragon as far as it goes, then the next one, and then leaves.</summary>
    public bool Tend(View station) =>
        Steps.Any(step => hand.Tap(station, step, Deed.Dragons))
        || (Wallet.DragonFood >= Mouthful && hand.Tap(station, "FeedBtn", Deed.Dragons))
        || hand.Tap(station, "NextBtn")
        || hand.Tap(station, "BackHomeBtn");
}
