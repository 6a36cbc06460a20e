namespace Palisade.Play.Tests;

public sealed class StoredGameTests
{
    private const string NotBase64 = "%%% not a cipher text %%%";
    private const string BadPadding = "AAAAAAAAAAAAAAAAAAAAAA==";

    // Each value is stored as it might be found after a damaged write or an edit by hand: text that does not decipher,
    // a cipher text whose padding does not check, or a text that deciphers to something that does not parse, such as a
    // number too large for its type.
    [Theory]
    [InlineData("SoldierAttributeDataLastDataDic", NotBase64, false)]
    [InlineData("SoldierAttributeDataLastDataDic", "{\"Arrow\":", true)]
    [InlineData("Soldiers", BadPadding, false)]
    [InlineData("Soldiers", "[not json", true)]
    [InlineData("Food", NotBase64, false)]
    [InlineData("DragonDataDic", "{\"200001\":", false)]
    [InlineData("LevelBackTime", "99999999999", true)]
    public void A_stored_value_that_cannot_be_read_is_set_aside_and_the_game_starts(string key, string text, bool encipher)
    {
        var stored = text;
        List<string> warnings = [];
        using var game = GameDriver.Start(new GameSetup
        {
            Lessons = Lessons.All,
            Soldiers = [(1, 3)],
            Prepare = () => LocalDataTool.SetString(key, stored = encipher ? Global.ConductEncryption(text) : text),
            Listen = (level, line) =>
            {
                if (level == LogLevel.Warning && line.Contains($"\"{key}\"")) warnings.Add(line);
            },
        });

        var played = LocalStoreService.sharedInstance.PlayerData.TotalOnlineTime;
        game.Wait(3);
        Assert.True(LocalStoreService.sharedInstance.PlayerData.TotalOnlineTime > played);
        Assert.Single(warnings);
        Assert.Equal(stored, game.Host.Store.GetString(Unreadable.AsidePrefix + key));
        Assert.NotEqual(stored, LocalDataTool.GetString(key));
    }

    [Fact]
    public void The_play_time_counted_in_memory_outlives_a_crash()
    {
        using var game = GameDriver.Start();
        game.Wait(17);
        var played = LocalStoreService.sharedInstance.PlayerData.TotalOnlineTime;
        Assert.InRange(played % 20, 6, 19);
        game.Restart(crash: true);
        Assert.InRange(LocalStoreService.sharedInstance.PlayerData.TotalOnlineTime, played - 6, played + 20);
    }
}
