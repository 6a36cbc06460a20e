/*
 * AutoplayRun calls Burst once IsRested is true and no earlier burst is still in doubt, and reads
 * Bursts to know whether there has been one. A burst is a row of random pranks with short waits
 * between them, followed by a random rest. Choices come from the dice shared with the bot, so
 * adding or reordering a draw changes the whole run for a given seed.
 */
namespace Palisade.Dev;

/// <summary>Bursts of everything that a careless player or the world outside can do to the game.</summary>
internal sealed class Monkey(GameDriver game, PlayRecord record, Random dice)
{
    private const int LongestBurst = 40, LongestRest = 45;

    /// <summary>
    /// In minutes, from 1.2 seconds to three days.
    /// </summary>
    private static readonly ImmutableArray<double> Absences = [0.02, 0.5, 2, 30, 9 * 60, 3 * 24 * 60];

    private double _restedAt = dice.Next(LongestRest);

    public int Bursts { get; private set; }

    public bool IsRested => record.Seconds >= _restedAt;

    /// <summary>
    /// Draws anew at each read.
    /// </summary>
    private double Absence => Absences[dice.Next(Absences.Length)];

    public void Burst()
    {
        Bursts++;
        for (var moves = dice.Next(1, LongestBurst); moves > 0; moves--)
        {
            Misbehave();
            // The cube favours short waits: a draw of 0.5 gives 0.25 s, and the longest stays
            // under 2 s.
            game.Wait(Math.Pow(dice.NextDouble(), 3) * 2);
        }

        _restedAt = record.Seconds + dice.Next(LongestRest);
    }

    private void Misbehave()
    {
        // The bounds below are cumulative: under 50 is a tap, 50 to 67 a double click, 68 to 87 a
        // drag.
        var (from, to) = (AnyPoint(), AnyPoint());
        (string Name, Action Act) prank = dice.Next(100) switch
        {
            < 50 => ("tap", () => game.TapAt(from)),
            < 68 => ("double click", () => DoubleClick(from)),
            < 88 => ("drag", () => game.Drag(from, to, dice.NextDouble())),
            < 91 => ("focus loss", () => game.Away(Absence)),
            < 94 => ("focus loss in a drag", () => LeaveInDrag(from, to)),
            < 96 => ("clock jump", () => game.Clock.Advance(AnyJump() * 60)),
            < 98 => ("clock jump while away", () => game.Away(AnyJump())),
            < 99 => ("restart", () => game.Restart(AnyJump())),
            _ => ("crash", () => game.Restart(Absence, crash: true)),
        };
        // Told before the act, which may change what lies under the point or end in an exception.
        record.Tell($"monkey: {prank.Name} at {UiRoot.Current.HitTest(from)?.Name} {from} {to}");
        prank.Act();
    }

    /// <summary>
    /// Half of the jumps are negative and turn the clock back.
    /// </summary>
    private double AnyJump() => dice.Next(2) == 0 ? Absence : -Absence;

    private void DoubleClick(Vector2 point)
    {
        game.TapAt(point);
        game.Wait(dice.NextDouble() * 0.2);
        game.TapAt(point);
    }

    private void LeaveInDrag(Vector2 from, Vector2 to)
    {
        // The button stays down through the absence and is released only after the return.
        game.Point(from, down: true);
        game.Point(to, down: true);
        game.Away(Absence);
        game.Point(to, down: false);
    }

    /// <summary>Blind taps would seldom hit anything, so most are aimed at a control or a soldier.</summary>
    private Vector2 AnyPoint()
    {
        var root = UiRoot.Current;
        var controls = root.Descendants.Where(widget => widget.Tapped.Any && widget.OnScreen);
        List<Vector2> aims = dice.Next(5) switch
        {
            < 3 => [.. controls.Select(root.TapPointOf).OfType<Vector2>()],
            3 when Camera.Main is not null => [.. Figures().Select(feet => game.PointOf(feet + Vector3.Up / 2))],
            _ => [],
        };
        // With nothing to aim at, or on a roll of 4, any point of the screen will do.
        return aims.Count > 0 ? aims[dice.Next(aims.Count)] : root.Size * new Vector2(dice.NextSingle(), dice.NextSingle());
    }

    /// <summary>
    /// Camp slots are listed whether or not a soldier stands there.
    /// </summary>
    private static IEnumerable<Vector3> Figures() => GameController.Instance.CurSceneName switch
    {
        SceneName.IdleScene => Enumerable.Range(0, PlayerData.SlotCount).Select(Slots.PositionOf)
            .Concat(BattleServices.Hud?.air is { IsActive: true } balloon ? [balloon.Position] : []),
        SceneName.RankScene => StageServices.Army.RankSoldierAis.Select(soldier => soldier.Position),
        _ => [],
    };
}
