using static Palisade.Dev.ScreenSample;

namespace Palisade.Dev;

/// <summary>
/// Each family's boss in the camp, caught on the blow of an attack, so that its strike can be judged where the game shows it.
/// </summary>
public sealed class BossScreens : IScreenCatalogue
{
    // The first level of each family's plain boss, then of its special boss; the stone guardians share one set of strikes.
    // The goblins' quick stabs are over in under half a second, so they are caught sooner after the blow.
    private static readonly ImmutableArray<(string Name, int Level, string Strike, double Settle)> Bosses =
    [
        ("dead", 100001, "monster_model_300001_attack", 0.3),
        ("goblin", 100002, "monster_model_301001_attack", 0.12),
        ("orc", 100003, "monster_model_302000_attack", 0.3),
        ("stone", 100004, "monster_model_303000_attack", 0.3),
        ("dead-lord", 100005, "monster_model_300002_attack", 0.3),
        ("goblin-chief", 100006, "monster_model_301002_attack", 0.12),
        ("orc-warlord", 100007, "monster_model_302002_attack", 0.3),
        ("stone-giant", 100008, "monster_model_303002_attack", 0.3),
    ];

    public IEnumerable<ScreenSample> Samples =>
        Bosses.Select(boss => new ScreenSample($"Hud-boss-{boss.Name}", game => game.WaitUntil(() => IsStriking(boss.Strike), 2400))
        {
            Setup = Veteran with { Settings = ["IsLevel=true"], Prepare = () => LevelSaves.AtBossWave(boss.Level) },
            Settle = boss.Settle,
        });

    private static bool IsStriking(string strike) =>
        Host.Current.Scene.Objects.Any(item => item.IsActive && item.Name.StartsWith(strike, StringComparison.Ordinal));
}
