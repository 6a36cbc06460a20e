/*
 * Checks which parts of the player's progress survive a restart, and the counters, tutorial steps
 * and enciphered files around them. The broad round-trip test finds its properties by reflection,
 * fills them through SampleOf and compares Snapshot texts taken before and after the restart. The
 * other tests pin down single rules with their exact limits.
 */
using System.Globalization;
using System.Reflection;
using static Palisade.Game.Tests.SavedGame;

namespace Palisade.Game.Tests;

public sealed class PlayerRecordTests : IDisposable
{
    private readonly SavedGame _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("de-DE", "en-US")]
    [InlineData("en-US", "tr-TR")]
    [InlineData("tr-TR", "de-DE")]
    public void Every_record_survives_a_restart_whatever_the_locale(string writing, string reading)
    {
        using var culture = CultureScope.Of(writing);
        Own(1, 12, 3);
        Roster.SetLastPurchasePrice(Id(3), BigInteger.Pow(10, 30));
        Science.UpgradeByEX(ScienceAdditionType.PlacedEarningEfficiency);
        Buffs.Add(BufferService.EnergyRate);
        PropService.sharedInstance.AddProp(PropEnum.Skill2, 7);
        Tutorial.CompleteNode();
        foreach (var (owner, property) in SavedProperties()) property.SetValue(owner, SampleOf(property.PropertyType));
        Wallet.AddGold(BigInteger.Pow(10, 40), isUpdate: false);
        Wallet.Save();
        var before = Snapshot();

        // The culture changes between writing and reading, so a number or text saved in a locale's
        // own format would fail to come back the same.
        CultureInfo.CurrentCulture = new CultureInfo(reading);
        _game.Restart();
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void The_first_merge_is_not_forgotten_when_the_profile_clears_the_level_up_flag()
    {
        Player.Level = 2;
        Assert.Equal((true, false), (Tutorial.isFirstLevelUp, Tutorial.isFirstCombine));
    }

    [Fact]
    public void A_refill_of_the_spins_is_written_at_any_second_and_a_ticking_counter_only_now_and_then()
    {
        var refill = Player.LastRotaryTableTime + 30001;
        Assert.Equal(3, Player.RotaryTableNumber);
        Player.LastRotaryTableTime = refill;
        for (var second = 1; second <= 59; second++) Player.TotalOnlineTime = second;

        _game.Restart();
        // Of the values 1 to 59 the counter comes back as 40, so the last 19 seconds are lost,
        // while the single write of the refill time is kept.
        Assert.Equal((refill, 40), (Player.LastRotaryTableTime, Player.TotalOnlineTime));
    }

    /// <summary>
    /// The offer needs unlock level 9 and more than 240 seconds. At 240 the counter stands, and at
    /// 241 it reads 0 even at level 8, where nothing is offered.
    /// </summary>
    [Theory]
    [InlineData(8, 241, false, 0)]
    [InlineData(9, 240, false, 240)]
    [InlineData(9, 241, true, 0)]
    public void A_soldier_is_offered_for_an_advert_after_four_minutes(int unlockLevel, int seconds, bool offered, int counter)
    {
        Player.UnlockLevel = unlockLevel;
        Player.FreeADSoldierIntervalTime = seconds;
        Assert.Equal((offered, counter), (Player.FreeADSoldier, Player.FreeADSoldierIntervalTime));
    }

    [Fact]
    public void A_half_played_tutorial_step_is_played_again_after_a_restart()
    {
        Tutorial.CompleteNode();
        Assert.Equal([23001], Tutorial.GetCurrentGuide()?.plots);
        _game.Restart();
        // Progress inside a step is not kept: plot 23000 was done, yet the restart brings both
        // plots back. Finishing the remaining nodes does last.
        Assert.Equal([23000, 23001], Tutorial.GetCurrentGuide()?.plots);

        for (var node = 0; node < 9; node++) Tutorial.CompleteNode();
        _game.Restart();
        Assert.Null(Tutorial.GetCurrentGuide());
    }

    [Fact]
    public void Enciphered_files_stay_in_their_folder()
    {
        using var folder = new ScratchFolder();
        using var host = GameBoot.CreateHost(GameBoot.Options with { DataFolder = folder.Path });
        var files = new SceneObject("files").Add<FileService>();
        files.WriteFileTo("note", "héllo");

        Assert.Equal(("héllo", ""), (files.ReadFileBy("note"), files.ReadFileBy("absent")));
        Assert.DoesNotContain("llo", File.ReadAllText(folder.Of("note")));
        Assert.Throws<ArgumentException>(() => files.WriteFileTo("../note", "x"));
        // This path begins with the folder's own path but lies beside it, so a plain prefix
        // comparison would let it through.
        Assert.Throws<ArgumentException>(() => files.ReadFileBy(folder.Path + "-beside/note"));
    }

    /// <summary>
    /// A writable public property added to one of these three objects joins the restart test by
    /// itself. If it is not meant to be saved, its name belongs in leftOut, or the snapshots will
    /// differ.
    /// </summary>
    private static IEnumerable<(object Owner, PropertyInfo Property)> SavedProperties()
    {
        string[] leftOut =
        [
            // Kept in memory only.
            "HasUnlockLevel", "IsFromRank", "IntoRankTime", "FreeAirplaneSupply", "FreeAirplaneSupplyIntervalTime",
            "groupZombileLevel", "battlePause", "OpenRank",
            // Needs a battle to stop.
            "isFirstCombine",
        ];
        return new object[] { Player, Tutorial, Wallet }.SelectMany(owner => owner.GetType()
            .GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(property => property.CanWrite && !leftOut.Contains(property.Name))
            .Select(property => (owner, property)));
    }

    /// <summary>
    /// Exactly one sample must fit the type, because Single throws on none or several; a property
    /// of a new type needs a sample here. The long exceeds the int range and the text holds Turkish
    /// letters and number separators, so narrowing or locale mistakes show.
    /// </summary>
    private static object SampleOf(Type type) => new object[]
    {
        40, 5000000000L, true, "İı,.", BigInteger.Pow(7, 70), new List<int> { 1, 2 }, new List<string> { "7*2", "8" },
    }.Single(type.IsInstanceOfType);

    /// <summary>
    /// The second part adds state that the reflected properties do not cover, such as gold,
    /// soldiers and buffs. Comparing text avoids relying on object identity, as the restart may
    /// build new objects.
    /// </summary>
    private static List<string> Snapshot() =>
    [
        .. SavedProperties().Select(saved => $"{saved.Property.Name} {Describe(saved.Property.GetValue(saved.Owner))}"),
        .. new object[]
        {
            Wallet.Gold(), Roster.soldiers, Roster.PriceForEachSoldier(Id(3)), Science.ScienceDatas, Buffs.Buffer,
            Tutorial.guides, PropService.sharedInstance.GetPropNum(PropEnum.Skill2),
        }.Select(Describe),
    ];

    private static string Describe(object? value) => value is BigInteger number ? number.ToString(CultureInfo.InvariantCulture) : Json.Write(value);
}
