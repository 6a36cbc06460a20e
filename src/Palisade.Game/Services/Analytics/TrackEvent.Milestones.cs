namespace Palisade.Game;

// The events that the tracker decides by itself: loading time, levels and days played.
public static partial class TrackEvent
{
    /// <summary>Measures the start-up: 0 at its beginning, 1 at its end.</summary>
    public static void TrackGameIn(int type)
    {
        if (type == 0)
        {
            Own._startInGameTime = Time.Now;
            Event("StartInGame");
        }
        else if (type == 1)
        {
            Event((float)(Time.Now - Own._startInGameTime) switch
            {
                <= 5 => "InGame_5s",
                <= 10 => "InGame_10s",
                <= 15 => "InGame_15s",
                <= 20 => "InGame_20s",
                _ => "InGameMoreThan20s",
            });
            Event("InGame");
        }
    }

    public static void LevelAchieve(int level)
    {
        var reported = StoredKey.HiddenInt("LevelAchieveHis");
        if (reported.Value >= level) return;

        if (reported.Value == 0) Event("Level_Achieve_1");
        if (IsMilestone(level)) Event($"Level_Achieve_{level}");
        reported.Value = level;
    }

    public static void ThroughStage(int level)
    {
        var reported = StoredKey.HiddenInt("ThroughStageHis");
        if (reported.Value >= level) return;

        if (level == 1 || IsMilestone(level)) Event($"Through_Stage_{level}");
        reported.Value = level;
    }

    /// <summary>Counts the days on which the game has run.</summary>
    public static void LoginDays()
    {
        var now = TimeTool.GetTime();
        if (!Own._isInit || Own.NextDay.Value >= now) return;

        // The tracker's day turns at 16:00 UTC, so in the last hours of a UTC day "tomorrow" has already begun.
        var tomorrow = TimeTool.GetTomorrowTime();
        Own.NextDay.Value = tomorrow > now ? tomorrow : tomorrow + TimeSpan.MillisecondsPerDay;
        switch (++Own.LoginDays.Value)
        {
            case 2: Event("Login_Next_Day"); break;
            case 3: Event("Login_Three_Day"); break;
            case 7: Event("Login_Seven_Day"); break;
        }
    }

    private static bool IsMilestone(int level) => level is 3 or 5 or 7 or 10 or 15 or 20 or 30 or 50;
}
