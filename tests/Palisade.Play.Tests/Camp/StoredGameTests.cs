/*
 * Starts games on a prepared store and checks that damaged or impossible values do not stop play.
 * The two theories plant one bad value in the Prepare step, listen for warnings that name its key,
 * and then look for the value under the aside prefix. Craft writes a value in one of the shapes of
 * Form, Digits blows up the "N digits" placeholders, and AsTheGameReads fetches what the running
 * game made of the key. Two further tests set the clock close to the end of 32-bit seconds and
 * crash the game to see what play time survives.
 */
using System.Globalization;
using System.Text.RegularExpressions;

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
        // Prepare replaces this with the enciphered text when encipher is set, so the comparisons
        // below use exactly what went into the store.
        var stored = text;
        List<string> warnings = [];
        using var game = GameDriver.Start(new GameSetup
        {
            Lessons = Lessons.All,
            Soldiers = [(1, 3)],
            Prepare = () => LocalDataTool.SetString(key, stored = encipher ? Global.ConductEncryption(text) : text),
            Listen = (level, line) =>
            {
                // Matching the key in its quotes keeps warnings about other matters out of the
                // count.
                if (level == LogLevel.Warning && line.Contains($"\"{key}\"")) warnings.Add(line);
            },
        });

        // A total that still grows over three seconds shows that the game is running, not merely
        // that it got through loading.
        var played = LocalStoreService.sharedInstance.PlayerData.TotalOnlineTime;
        game.Wait(3);
        Assert.True(LocalStoreService.sharedInstance.PlayerData.TotalOnlineTime > played);
        Assert.Single(warnings);
        // The bad text has to be kept unchanged under the aside key, while the key itself must by
        // now hold something else.
        Assert.Equal(stored, game.Host.Store.GetString(Unreadable.AsidePrefix + key));
        Assert.NotEqual(stored, LocalDataTool.GetString(key));
    }

    /// <summary>
    /// Plain and Hidden take a number or a text. Secret and Encoded take text alone, and a number
    /// given with them ends in Craft's exception.
    /// </summary>
    public enum Form
    {
        /// <summary>Key and value as they are.</summary>
        Plain,

        /// <summary>The key enciphered.</summary>
        Hidden,

        /// <summary>Key and value enciphered.</summary>
        Secret,

        /// <summary>The value enciphered.</summary>
        Encoded,
    }

    // Each value deciphers and parses, but no game reaches it. "N digits" stands for a number that long, which would take
    // seconds or minutes to parse at the start and to print at the quit. An absent of null is not looked at: the game keeps
    // that value to itself, and using it threw before.
    [Theory]
    [InlineData("RandZombieModelDataIndex", Form.Plain, int.MinValue, null)]
    [InlineData("Level", Form.Secret, "-5", "1")]
    [InlineData("UnlockLevel", Form.Secret, "-5", "1")]
    [InlineData("UnlockLevel", Form.Secret, "999", "1")]
    [InlineData("Food", Form.Secret, "200000 digits", "500")]
    [InlineData("Food", Form.Secret, "-100", "500")]
    [InlineData("Gem", Form.Secret, "2000000000", "0")]
    [InlineData("DragonFood", Form.Secret, "-1", "0")]
    [InlineData("Experience", Form.Hidden, -3, "0")]
    [InlineData("Meat", Form.Encoded, "2000000 digits", "0")]
    [InlineData("AccumulatedFood", Form.Hidden, "2000000 digits", "0")]
    [InlineData("OfflineEarnings", Form.Plain, "2000000 digits", "0")]
    [InlineData("PurchaesTimes", Form.Hidden, -1, "0")]
    [InlineData("TemDragonFood", Form.Hidden, "99999999999999999999", null)]
    [InlineData("LastPurchasePriceDic", Form.Secret, "{\"200001\":\"200000 digits\"}", "0")]
    [InlineData("Soldiers", Form.Secret, """{"s0":{"SoldierId":"999999","Identify":"s0","Index":0}}""", "0")]
    [InlineData("Soldiers", Form.Secret, """{"s0":{"SoldierId":"200011","Identify":"s0","Index":99}}""", "0")]
    public void A_stored_value_that_no_game_reaches_reads_as_absent_with_one_warning(
        string key, Form form, object crafted, string? absent)
    {
        // The pattern also matches inside a longer text, so the price within the JSON row grows in
        // place. A text such as "-5" has no match and passes through unchanged, as does a boxed
        // number.
        var value = crafted is string text ? Regex.Replace(text, "([0-9]+) digits", Digits) : crafted;
        List<string> warnings = [];
        using var game = GameDriver.Start(new GameSetup
        {
            Lessons = Lessons.All,
            Soldiers = [(1, 3)],
            Prepare = () => Craft(key, form, value),
            Listen = (level, line) =>
            {
                if (level == LogLevel.Warning && line.Contains($"\"{key}\"", StringComparison.Ordinal)) warnings.Add(line);
            },
        });

        // This is read before the game plays on, since fights and income could change the amount
        // and hide what the load made of it.
        if (absent is not null) Assert.Equal(absent, AsTheGameReads(key));
        game.WaitUntil(() => CampPlay.Zombies.zombieAis.Count > 0);
        game.Wait(8);
        // The wait above gives keys that are read only during play their chance to be set aside.
        // This holds for the rows without an expected reading too.
        Assert.True(game.Host.Store.Has(Unreadable.AsidePrefix + key));

        // Only enough of a huge value to know it again is kept, lest it be written again at every save.
        var kept = game.Host.Store.GetString(Unreadable.AsidePrefix + key);
        Assert.InRange(kept.Length, 0, Unreadable.MostKeptCharacters);
        // N0 with the invariant culture groups thousands by commas, so 1000 would be told as 1,000
        // whatever the machine's settings. The text is looked for just when the kept part has the
        // full permitted length.
        var told = string.Create(CultureInfo.InvariantCulture, $"the first {Unreadable.MostKeptCharacters:N0} of the");
        if (kept.Length == Unreadable.MostKeptCharacters) Assert.Contains(told, warnings[0]);

        // What the quit writes reads back without a further warning.
        game.Restart();
        game.WaitUntil(() => CampPlay.Zombies.zombieAis.Count > 0);
        game.Wait(8);
        // The result is dropped because play may have changed it. The reading is made for its side
        // effect: a warning it raised would join the list and break the count below, which spans
        // both starts.
        if (absent is not null) AsTheGameReads(key);
        Assert.Single(warnings);
    }

    [Fact]
    public void The_times_of_the_free_spins_and_of_leaving_go_on_past_the_nineteenth_of_January_2038()
    {
        using var game = GameDriver.Start(new GameSetup { Lessons = Lessons.All, Soldiers = [(1, 3)] });
        var player = LocalStoreService.sharedInstance.PlayerData;
        // The largest 32-bit second is 03:14:07 UTC on this day, 17 seconds later, so the 30
        // seconds of play below run past it.
        game.Clock.Now = new DateTimeOffset(2038, 1, 19, 3, 13, 50, TimeSpan.Zero);
        game.Restart();
        game.Wait(30);
        var now = game.Clock.Now.ToUnixTimeSeconds();
        Assert.True(now > int.MaxValue);
        Assert.InRange(player.LastRotaryTableTime, now - 2, now);

        game.Restart(minutesAway: 10);
        player = LocalStoreService.sharedInstance.PlayerData;
        var roster = SoldierDataService.sharedInstance;
        game.WaitUntil(() => roster.OfflineTime > 0);
        // Ten minutes away are 600 seconds, and the other ten allow for the time the restart and
        // the wait take.
        Assert.InRange(roster.OfflineTime, 600, 610);
        // Here now is still the second noted before the absence, so the upper end is the 600
        // seconds away plus a minute of slack.
        Assert.InRange(player.LastRotaryTableTime, now - 2, now + 660);
        Assert.True(player.lastOfflineTime > now);
    }

    [Fact]
    public void The_play_time_counted_in_memory_outlives_a_crash()
    {
        using var game = GameDriver.Start();
        game.Wait(17);
        var played = LocalStoreService.sharedInstance.PlayerData.TotalOnlineTime;
        // The crash must not come just after a multiple of 20 seconds, where falling back to that
        // multiple would go unnoticed. With a total of 37 the remainder is 17, and a fall back to
        // 20 would miss the lower bound of 31 below.
        Assert.InRange(played % 20, 6, 19);
        game.Restart(crash: true);
        Assert.InRange(LocalStoreService.sharedInstance.PlayerData.TotalOnlineTime, played - 6, played + 20);
    }

    /// <summary>
    /// Builds a run of sevens as long as the captured number says: "3 digits" becomes 777.
    /// </summary>
    private static string Digits(Match count) => new('7', int.Parse(count.Groups[1].Value, CultureInfo.InvariantCulture));

    /// <summary>
    /// Runs inside Prepare, before the game reads its store. The type of the boxed value picks the
    /// branch along with the form, and a pair without a branch throws, so a wrong row fails at once
    /// instead of planting nothing.
    /// </summary>
    private static void Craft(string key, Form form, object value)
    {
        var store = PreferenceStore.Current;
        switch (form, value)
        {
            case (Form.Plain, int number): store.SetInt(key, number); break;
            case (Form.Plain, string text): store.SetString(key, text); break;
            case (Form.Hidden, int number): LocalDataTool.SetInt(key, number); break;
            case (Form.Hidden, string text): LocalDataTool.SetString(key, text); break;
            case (Form.Secret, string text): LocalDataTool.SetSecretString(key, text); break;
            case (Form.Encoded, string text): store.SetString(key, StringHelper.Encode(text)); break;
            default: throw new ArgumentException($"No {form} form of {value}.");
        }
    }

    /// <summary>
    /// Reads through the services that play uses, not from the store, so limits applied on loading
    /// show in the result. A key without a branch throws, which is why rows with a null absent must
    /// not get here.
    /// </summary>
    private static string AsTheGameReads(string key)
    {
        var (player, wallet) = (LocalStoreService.sharedInstance.PlayerData, CurrencyDataService.sharedInstance);
        object value = key switch
        {
            "Level" => player.Level,
            "UnlockLevel" => player.UnlockLevel,
            "Food" => wallet.Gold(),
            "Gem" => wallet.Gem,
            "DragonFood" => wallet.DragonFood,
            "Experience" => wallet.Experience,
            "Meat" => wallet.Meat,
            "AccumulatedFood" => wallet.AccumulatedFood,
            "OfflineEarnings" => SoldierDataService.sharedInstance.offlineEarnings,
            "PurchaesTimes" => RankDataService.sharedInstance.PurchaesTimes,
            "LastPurchasePriceDic" => SoldierDataService.sharedInstance.GetLastPurchasePrice("200001"),
            "Soldiers" => SoldierDataService.sharedInstance.soldiers.Count,
            _ => throw new ArgumentException($"No reading of {key}."),
        };
        // The values differ in type, so they are compared as text, in a culture that does not vary
        // with the machine.
        return Convert.ToString(value, CultureInfo.InvariantCulture)!;
    }
}
