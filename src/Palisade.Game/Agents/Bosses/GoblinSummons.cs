namespace Palisade.Game.AI;

/// <summary>
/// What the goblin boss's summons is, in the camp and on a stage alike: five minions 0.1 s apart from 1 s after the event,
/// each announced by a mark at its place, rising from 3.5 below the boss on a half circle of radius 5, four levels below the
/// boss's own; the skill lasts 10 s. Each mode runs it on its own timers, and starts the half circle on its own side.
/// </summary>
public static class GoblinSummons
{
    public const string MarkEffect = "monster_model_301002_attack2";
    public const int Minions = 5;
    public const float Interval = 0.1f;
    public const float Delay = 1;
    public const float Seconds = 10;

    private const int LevelsBelow = 4;
    private const float Depth = 3.5f;
    private const float Turn = -45;

    /// <summary>The level of the minions of a boss of a level, never below 1.</summary>
    public static int MinionLevel(int bossLevel) => Math.Max(bossLevel - LevelsBelow, 1);

    /// <summary>The place of the nth mark: the first offset turned by 45 degrees clockwise, seen from above, per place.</summary>
    public static Vector3 MarkPlace(Vector3 boss, Vector3 firstOffset, int nth) =>
        boss + Quaternion.Around(Vector3.Up, Turn * nth).Rotate(firstOffset);

    /// <summary>Where the nth minion starts its rise: below its mark.</summary>
    public static Vector3 MinionPlace(Vector3 boss, Vector3 firstOffset, int nth) =>
        MarkPlace(boss, firstOffset, nth) + Vector3.Down * Depth;
}
