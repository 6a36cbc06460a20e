/*
 * Runs the idle scene's economy once a second: it advances the online and supply counters, hands
 * out queued soldiers, refills spins and saves at intervals. IdleTick drives everything here, and
 * OnIdleSceneLoaded registers it. Deliveries depend on free slots, so queued entries that find no
 * room stay for a later tick.
 */
using static Palisade.Game.BattleServices;

namespace Palisade.Game;

public sealed partial class GameController
{
    private const int _interval = 1;
    private const int TicksBetweenSaves = 7;
    private const int SpinRefillAfter = 8 * 3600;
    private const int SecondsPerSpin = 6 * 3600;
    private const int Free = 0;

    private int _intervalCount;

    /// <summary>
    /// Read afresh for each queue entry, because a delivery can take the last slot.
    /// </summary>
    private static bool HasFreeSlot => Player.GetIdleIndex() != Slots.None;

    /// <summary>The idle scene's once-a-second economy.</summary>
    private void IdleTick()
    {
        Player.OnlineTime += _interval;
        Player.TotalOnlineTime += _interval;
        Player.FreeAirplaneSupplyIntervalTime += _interval;

        DeliverQueuedSoldiers();
        Player.FreeADSoldierIntervalTime += _interval;
        // This wait stands still while the balloon is present or does not exist, and while the
        // battle is paused.
        if (BalloonController.Instance is { IsLeave: true } && !Tutorial.battlePause)
        {
            Player.AirplaneSupplyIntervalTime += _interval;
        }

        RefillSpins();
        BufferService.sharedInstance.Update(_interval);
        Particles.Update();

        // Six ticks return here and the seventh saves.
        if (++_intervalCount < TicksBetweenSaves) return;

        _intervalCount = 0;
        Wallet.Save();
        MarkPresent();
    }

    private static void DeliverQueuedSoldiers()
    {
        // The order sets priority: upgrades get the free slots first, then the unconditional
        // queue, then the plane's cargo.
        Player.soldierQueue2 = Drain(Player.soldierQueue2, DeliverUpgrade);
        Player.soldierQueue3 = Drain(Player.soldierQueue3, id => DeliverFree(id, airborne: false));
        if (Battlefield.isPlaneArrive && Player.soldierQueue.Count > 0)
        {
            Player.soldierQueue = Drain(Player.soldierQueue, id => DeliverFree(id, airborne: true));
            // The plane is told to leave only once its whole cargo is out.
            if (Player.soldierQueue.Count == 0) Battlefield.MarkLeave();
        }

        if (Player.FreeAirplaneSupply && HasFreeSlot) Roster.UnlockLevelPurchaseSoldier(Free);
    }

    /// <summary>Delivers entries in order while there is room, and answers those that must wait.</summary>
    private static List<string> Drain(List<string> queue, Func<string, bool> deliver) =>
        queue.FindAll(entry => !(HasFreeSlot && deliver(entry)));

    /// <summary>
    /// "a*3" asks for three levels for "a"; an unreadable number counts as 0. A false result keeps
    /// the entry queued.
    /// </summary>
    private static bool DeliverUpgrade(string entry) =>
        entry.Split('*') is [var id, var levels, ..] && Roster.LevelUpPurchase(id, int.TryParse(levels, out var gain) ? gain : 0);

    private static bool DeliverFree(string id, bool airborne)
    {
        Roster.Purchase(id, Free, airborne);
        return true;
    }

    private static void RefillSpins()
    {
        var now = TimeHelper.ClientNowSeconds();
        if (Player.RotaryTableNumber < PlayerData.MaxFreeSpins)
        {
            var waited = now - Player.LastRotaryTableTime;
            // The threshold and the divisor differ: nothing comes until more than 8 hours have
            // passed, then the whole wait is divided by 6 hours. After 13 hours that is 46800 /
            // 21600, a little over 2.
            if (waited <= SpinRefillAfter) return;

            Player.RotaryTableNumber += TimeHelper.Span(waited / SecondsPerSpin);
        }

        // Also reached with full spins, so the wait starts only when the count drops below the
        // maximum.
        Player.LastRotaryTableTime = now;
    }
}
