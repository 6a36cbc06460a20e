using static Palisade.Game.BattleServices;

namespace Palisade.Dev;

/// <summary>What the bot does with the soldiers of the camp. Each move says whether there was one to make.</summary>
internal sealed class CampMoves(Hand hand)
{
    private const double BinSeconds = 0.7;
    private const double StrongerForChallenge = 1.25;
    private const double LongestWaitForChallenge = 600;

    /// <summary>The camp's strength, and the time, when a level boss last won.</summary>
    private (double Strength, double Seconds)? _lostWith;

    private GameDriver Game => hand.Game;

    private static IEnumerable<SoldierAI> Army => Roster.soldiers.Keys.Select(Soldiers.Get).OfType<SoldierAI>();

    public bool Merge()
    {
        var equals = Army.Where(soldier => IsAtHand(soldier) && LevelOf(soldier) < Player.maxLevel)
            .GroupBy(LevelOf).Where(group => group.Count() > 1).ToArray();
        if (equals.Length == 0) return false;

        // Drawn by lot, so that a pair which cannot be gripped just now does not hold up the others.
        var pair = equals[hand.Dice.Next(equals.Length)].OrderBy(IsMiner).ThenBy(_ => hand.Dice.Next()).ToList();
        Drag("merge", pair[0], GripOf(pair[^1]));
        return true;
    }

    /// <summary>Brings the best soldiers onto the collecting slots.</summary>
    public bool Mine()
    {
        if (Army.Where(soldier => !IsMiner(soldier)).MaxBy(LevelOf) is not { } best || !IsAtHand(best)) return false;

        var (slot, miner) = new[] { Slots.LeftCollector, Slots.RightCollector }
            .Select(slot => (Slot: slot, Miner: Army.FirstOrDefault(soldier => soldier.SoldierInfo.Index == slot)))
            .MinBy(post => post.Miner is null ? 0 : LevelOf(post.Miner));
        if (miner is not null && (LevelOf(miner) >= LevelOf(best) || !IsAtHand(miner))) return false;

        Drag("send mining", best, miner is null ? Game.PointOf(Slots.PositionOf(slot)) : GripOf(miner));
        return true;
    }

    /// <summary>Throws the weakest soldier away when the camp is full and holds no two alike.</summary>
    public bool MakeRoom()
    {
        var mergeable = Game.Roster.Where(soldier => soldier.Level < Player.maxLevel).CountBy(soldier => soldier.Level);
        if (Player.GetIdleIndex() != Slots.None || mergeable.Any(equals => equals.Value > 1)) return false;
        if (Army.MinBy(LevelOf) is not { } weakest || !IsAtHand(weakest) || Hud?.DelSceneObject is not { } bin) return false;

        Drag("discard", weakest, Game.PointOf(bin.Position), BinSeconds);
        if (!Roster.soldiers.ContainsKey(weakest.SoldierInfo.Identify)) hand.Record.Count(Deed.Discards);
        return true;
    }

    public bool Buy(View hud) => Player.GetIdleIndex() != Slots.None && hand.Tap(hud, "btn_SoldierLevelUp", Deed.Purchases);

    /// <summary>
    /// With numbered levels, tries a boss again that has won, once the camp has grown a quarter stronger. A camp that no longer
    /// grows tries again after a while all the same.
    /// </summary>
    public bool Challenge(View hud)
    {
        if (!Levels.IsShowGotoBoss())
        {
            _lostWith = null;
            return false;
        }

        var strength = Army.Sum(soldier => soldier.SoldierAttributeData.Power);
        if (_lostWith is not var (before, when))
        {
            _lostWith = (strength, hand.Record.Seconds);
            return false;
        }

        var isReady = strength >= before * StrongerForChallenge || hand.Record.Seconds - when >= LongestWaitForChallenge;
        if (!isReady || !hand.Tap(hud, "btn_BossAgain")) return false;

        _lostWith = null;
        return true;
    }

    /// <summary>Taps the mine and the battlefield for as long as a task asks for it.</summary>
    public void Cheer()
    {
        var open = AchievementDataService.sharedInstance.OrderAchievement().Where(task => task.HasNum < task.NeedNum);
        var zone = open.Select(task => task.TaskType switch { "ClickWork" => "Work", "ClickBattle" => "Attack", _ => null });
        if (zone.FirstOrDefault(name => name is not null) is not { } name) return;

        var point = Game.PointOf(Game.Host.Scene.Get(name).Position);
        if (UiRoot.Current.HitTest(point) is null) Game.TapAt(point);
    }

    private static int LevelOf(SoldierAI soldier) => soldier.SoldierAttributeData.Level;

    private static bool IsMiner(SoldierAI soldier) => Slots.IsCollector(soldier.SoldierInfo.Index);

    private static bool IsAtHand(SoldierAI soldier) =>
        soldier is { lockIndex: false, soldierAiData: { FirstAirborne: false, Airborne: false, IsLeaving: false } };

    /// <summary>Anywhere between feet and chest, since a neighbour may hide a part of the soldier or of its ghost.</summary>
    private Vector2 GripOf(SoldierAI soldier)
    {
        var isAway = SoldierMaskController.TryGetSoldierMask(soldier.SoldierInfo.Identify, out var ghost);
        var feet = isAway && ghost is not null ? ghost.Object.Position : soldier.Position;
        return Game.PointOf(feet + Vector3.Up * (0.3f + 1.4f * hand.Dice.NextSingle()));
    }

    private void Drag(string purpose, SoldierAI soldier, Vector2 to, double holdSeconds = 0)
    {
        hand.Record.Tell($"{purpose}: level {LevelOf(soldier)} on slot {soldier.SoldierInfo.Index}");
        Game.Drag(GripOf(soldier), to, holdSeconds);
    }
}
