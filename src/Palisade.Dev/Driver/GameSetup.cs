namespace Palisade.Dev;

/// <summary>
/// The settings and the saved game with which a <see cref="GameDriver"/> starts. The defaults are a new player's.
/// </summary>
public sealed record GameSetup
{
    private static readonly ImmutableArray<int> EveryStep = [.. Enumerable.Range(0, 8)];

    public int Seed { get; init; } = 1;

    /// <summary>Changes of the form NAME=VALUE.</summary>
    public ImmutableArray<string> Settings { get; init; } = [];

    /// <summary>The system's language, as a culture name.</summary>
    public string Language { get; init; } = "en";

    public DeviceInfo Device { get; init; } = new();
    public ISaveFile? SaveFile { get; init; }
    public string? DataFolder { get; init; }
    public Lessons Lessons { get; init; }
    public IReadOnlyList<(int Slot, int Level)> Soldiers { get; init; } = [];

    /// <summary>The highest soldier level reached; by default that of the best soldier.</summary>
    public int? UnlockLevel { get; init; }

    /// <summary>By default the lowest at which the soldiers' slots are open.</summary>
    public int? PlayerLevel { get; init; }
    public BigInteger Gold { get; init; }
    public int Gems { get; init; }
    public int Potions { get; init; }

    /// <summary>Hears every line of each run's log.</summary>
    public Action<LogLevel, string>? Listen { get; init; }

    /// <summary>Further changes to the save, made through the game's services with the tables loaded but no scene.</summary>
    public Action? Prepare { get; init; }

    internal void WriteSave(HostOptions options)
    {
        if (Lessons == Lessons.None && Prepare is null) return;

        using var host = GameBoot.CreateHost(options);
        TableService.sharedInstance.Init();
        WriteLessons(host.Store, LocalStoreService.sharedInstance.GuideData);
        WriteSoldiers();

        var wallet = CurrencyDataService.sharedInstance;
        wallet.GoldModify(Gold);
        wallet.Gem += Gems;
        wallet.SlaveNum += Potions;
        Prepare?.Invoke();
        host.Store.Flush();
    }

    // Straight into the store: the flags' setters would also start what follows each lesson.
    private void WriteLessons(PreferenceStore store, GuideData tutorial)
    {
        Mark(Lessons.Basics, "IsFirstLogin", "GuideIsCompleted", "IsFirstPurchase", "IsSecondPurchase",
            "IsFirstCombine", "IsFirstCollect");
        Mark(Lessons.Camp, "isOpenAir", "IsFirstDefensive", "IsOpenBuffFunc", "IsOpenEnergyFunc", "IsTenLevelComplete",
            "IsFirstUpGradeScience", "IsFirstBossAgain", "IsOpenTipOnclick", "IsOpenSoldierDel");
        Mark(Lessons.Dragon, "IsFirstDragonHatch", "IsFristDragonBreakHull");

        while (Lessons.HasFlag(Lessons.Basics) && tutorial.GetCurrentGuide() is not null) tutorial.CompleteNode();
        if (Lessons.HasFlag(Lessons.Stage)) tutorial.RankGuideProgress = [.. EveryStep];
        if (Lessons.HasFlag(Lessons.Dragon))
            (tutorial.DragonFeedProgress, tutorial.DragonEvolutionProgress) = ([.. EveryStep], [.. EveryStep]);

        void Mark(Lessons lesson, params string[] flags)
        {
            foreach (var flag in Lessons.HasFlag(lesson) ? flags : []) store.SetInt(flag, 1);
        }
    }

    private void WriteSoldiers()
    {
        var (tables, roster) = (TableService.sharedInstance, SoldierDataService.sharedInstance);
        var player = LocalStoreService.sharedInstance.PlayerData;
        var lastSlot = Soldiers.Select(soldier => soldier.Slot).DefaultIfEmpty().Max();
        player.Level = PlayerLevel
            ?? tables.CharacterTable.Rows.FirstOrDefault(row => lastSlot > 0 && row.Unlock == lastSlot)?.Level ?? 1;
        player.UnlockLevel = UnlockLevel ?? Soldiers.Select(soldier => soldier.Level).DefaultIfEmpty(1).Max();

        foreach (var (slot, level) in Soldiers)
        {
            var id = tables.SoldierAttributeTable.OfLevel(level).Id;
            var soldier = SoldierInfo.GetNewSoldierInfo(id, slot);
            soldier.Identify = $"{1000 + slot}";
            roster.soldiers[soldier.Identify] = soldier;
        }

        roster.Save();
    }
}
