/*
 * Kills an installed game again and again and inspects its folder between the runs. Gold must
 * never fall, the five soldiers must stay, and the absence set up at the start must be paid once
 * over the whole series.
 */
namespace Palisade.Desktop.Tests;

public sealed class KillTests
{
    private const int AbsenceSeconds = 7200;

    // The store's five seconds, and a little for a slow frame and the write itself.
    private static readonly TimeSpan LongestUnsaved = TimeSpan.FromSeconds(6.5);

    /// <summary>Set PALISADE_KILLS for a long run.</summary>
    private static int Kills => int.TryParse(Environment.GetEnvironmentVariable("PALISADE_KILLS"), out var kills) ? kills : 2;

    [Fact]
    public void A_killed_game_starts_again_with_its_progress_and_is_paid_for_an_absence_once()
    {
        using var game = new InstalledGame(new GameSetup
        {
            Lessons = Lessons.All,
            Soldiers = [(0, 5), (1, 4), (2, 3), (3, 2), (4, 1)],
            Prepare = () =>
                LocalStoreService.sharedInstance.PlayerData.lastOfflineTime = TimeHelper.ClientNowSeconds() - AbsenceSeconds,
        });
        // Three quarters of the expected pay is the measuring unit, so a payment that comes out
        // somewhat smaller still counts. If 1000 is expected, the unit is 750: a gain of 1000
        // divides to 1, one of 700 to 0 and one of 1500 to 2.
        var absencePay = game.Inspect(() => SoldierDataService.sharedInstance.GetOffLineGoldEarnings(AbsenceSeconds) * 3 / 4);
        var (wealth, payments) = (game.Inspect(Wealth), 0);

        for (var kill = 1; kill <= Kills; kill++)
        {
            game.Start();

            // The last run is long enough for the absence to be paid and saved; the others end at any moment.
            if (kill == Kills) game.AwaitCamp();
            Thread.Sleep(kill == Kills ? 12_000 : Random.Shared.Next(12_000));
            game.Process.Kill();
            var killedAt = DateTime.UtcNow;
            game.Process.WaitForExit();

            var now = game.Inspect(Wealth);
            Assert.True(now >= wealth, $"Gold fell from {wealth} to {now}.");
            payments += (int)((now - wealth) / absencePay);
            wealth = now;
            Assert.Equal(5, game.Inspect(() => SoldierDataService.sharedInstance.soldiers.Count));
            Assert.DoesNotContain("Error:", game.Log);
            if (kill == Kills)
                Assert.InRange(
                    killedAt - File.GetLastWriteTimeUtc(Path.Combine(game.Folder, "save.dat")), TimeSpan.Zero, LongestUnsaved);
        }

        Assert.Equal(1, payments);

        // Adds earnings still waiting to the gold in hand, so that moving them from one to the
        // other does not look like a payment.
        static BigInteger Wealth() =>
            CurrencyDataService.sharedInstance.Gold() + SoldierDataService.sharedInstance.offlineEarnings;
    }
}
