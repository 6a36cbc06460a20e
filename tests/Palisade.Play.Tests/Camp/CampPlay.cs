/*
 * Reads the lists of the shared services afresh at each call and keeps no state of its own, so it
 * serves any game a test has running.
 */
namespace Palisade.Play.Tests;

/// <summary>What the play-throughs of the camp share.</summary>
internal static class CampPlay
{
    public static List<SoldierAI> Soldiers => SoldierService.sharedInstance.soldierAis;
    public static ZombieService Zombies => ZombieService.sharedInstance;

    public static SoldierAI SoldierOn(int slot) => Soldiers.Single(soldier => soldier.SoldierInfo.Index == slot);

    /// <summary>
    /// The count is compared first because All is true for an empty list, which would pass before a
    /// single soldier had been created.
    /// </summary>
    public static void WaitForLanding(this GameDriver game) => game.WaitUntil(() =>
        Soldiers.Count == game.Roster.Length
            && Soldiers.All(soldier => soldier.soldierAiData is { FirstAirborne: false, Airborne: false }));
}
