namespace Palisade.Dev;

/// <summary>The camp at its busiest: twelve soldiers against seventy zombies and a boss, at night and in rain.</summary>
public static class BusyCamp
{
    private const int Crowd = 70;
    private const int TopLevel = 28;
    private const double Undying = 1e30;

    public static GameSetup Setup { get; } = new()
    {
        Lessons = Lessons.All,
        Soldiers = [.. Enumerable.Range(0, PlayerData.SlotCount).Select(slot => (slot, TopLevel - slot))],
    };

    public static GameDriver Start()
    {
        var game = GameDriver.Start(Setup);
        var zombies = ZombieService.sharedInstance;
        zombies.IsZombieWave = true;

        // The crowd must last, and so must the soldiers who face it.
        game.FrameEnded += () =>
        {
            foreach (var zombie in zombies.zombieAis)
            {
                (zombie.m_MaxHealthy, zombie.m_Power) = (Undying, 0);
                zombie.ResetHealthy();
            }
        };
        for (var count = 0; count < Crowd; count++)
        {
            if (zombies.zombieAis.Count < Crowd) zombies.GenerateLv(TopLevel, ZombieModelTable.OrdinaryRole);
            game.Wait(0.1);
        }

        zombies.CreateNormalBoss(ZombieService.RowOfLevel(TopLevel).Id);
        var weather = game.Host.Require<WeatherCon>();
        while (weather.CurTime != DayTime.Night) weather.TimeChange();
        weather.WeatherChange(Weather.Rain);
        game.Wait(8);
        return game;
    }
}
