using System.Globalization;
using static Palisade.Game.ScienceAdditionType;

namespace Palisade.Game;

/// <summary>The player's science tracks and the bonuses they give.</summary>
public sealed partial class ScienceDataService : Singleton<ScienceDataService>
{
    public const string StoreKey = "ScienceDatas";

    private const int CurrentLevel = -1;
    private const float NeutralAddition = 1f;

    private readonly Stored<Dictionary<string, ScienceAttributeData>> _tracks =
        StoredKey.SecretText(StoreKey).AsJson<Dictionary<string, ScienceAttributeData>>();

    public ScienceDataService() => Reload();

    /// <summary>The tracks by the decimal text of their type.</summary>
    public Dictionary<string, ScienceAttributeData> ScienceDatas => _tracks.Value;

    /// <summary>The stage-mode bonuses as of the last <see cref="CountRankBattleValue"/>.</summary>
    public RankBattleValue RankBattleValue { get; private set; }

    public List<ScienceAttributeData> ShowScienceAttributeDatas { get; private set; } = [];

    private static NewScienceTable Sheet => TableService.sharedInstance.NewScienceTable;

    /// <summary>Reads the tracks from the store and brings them in line with the table.</summary>
    public void Reload()
    {
        _tracks.Forget();
        InitScienceData();
        ChangeOldToNew();
        GetListUseData();
    }

    /// <summary>The track, added at level 0 when missing; none when the table has no such track.</summary>
    public ScienceAttributeData? GetScienceAttributeData(ScienceAdditionType type) =>
        Find(Key(type)) ?? (Sheet.GetScienceData(type, 0) is { } first ? AddTrack(first) : null);

    /// <summary>The bonus at the track's current level, whatever <paramref name="level"/> says.</summary>
    public float GetAddition(ScienceAdditionType type, int level = CurrentLevel) => GetAddition(Key(type), level);

    public float GetAddition(string key, int level = CurrentLevel) => CurrentRow(Find(key))?.Addition ?? NeutralAddition;

    /// <summary>The bonus at the given level.</summary>
    public float GetAddition0(ScienceAdditionType type, int level = CurrentLevel) =>
        RowAt(Find(Key(type)), level)?.Addition ?? NeutralAddition;

    public string GetAdditionExtra(ScienceAdditionType type, int level = CurrentLevel) => GetAdditionExtra(Key(type), level);

    public string GetAdditionExtra(string key, int level = CurrentLevel) => CurrentRow(Find(key))?.AdditionExtra ?? "";

    public void CountRankBattleValue()
    {
        int.TryParse(GetAdditionExtra(RankReinforce), CultureInfo.InvariantCulture, out var reinforcements);
        RankBattleValue = new RankBattleValue(
            Increase(RankSoldierHpIncrease),
            Increase(RankSoldierATKIncrease),
            Increase(RankSkillATKIncrease),
            GetAddition(RankCrit),
            GetAddition(RankResurrect),
            (int)GetAddition(RankReinforce),
            reinforcements);

        float Increase(ScienceAdditionType type) => (GetAddition(type) + 100f) * 0.01f;
    }

    /// <summary>The tracks in the order in which the science screen lists them.</summary>
    public List<ScienceAttributeData> GetListUseData()
    {
        ScienceAdditionType[] order =
        [
            PlacedEarningEfficiency, ReduceSoldierPrice, RageWorkTime, RageWorkMultiple, OffLineEarningMultiple,
            RankSoldierATKIncrease, RankSoldierHpIncrease, RankSkillATKIncrease, RankResurrect, RankReinforce, RankCrit,
        ];
        return ShowScienceAttributeDatas = [.. order.Select(type => Find(Key(type))).OfType<ScienceAttributeData>()];
    }

    public void SaveData() => _tracks.Save();

    /// <summary>A hook for trying things out; it has no effect.</summary>
    public void Test()
    {
    }

    private void InitScienceData()
    {
        foreach (var first in Sheet.Rows.Where(row => row.Level == 0))
        {
            if (Find(Key(first.ScienceType)) is { } track) SetLevel(track, track.Level);
            else AddTrack(first);
        }
    }

    /// <summary>Once per save, turns the levels bought in the retired system into levels of today's tracks.</summary>
    private void ChangeOldToNew()
    {
        var migrated = StoredKey.SecretText("ChangeOldToNew", "0");
        if (migrated.Value == "1") return;

        migrated.Value = "1";
        Migrate(OverallIncome, PlacedEarningEfficiency, oldLevelsPerLevel: 2);
        Migrate(SoldierPrice, ReduceSoldierPrice, oldLevelsPerLevel: 2);
        Migrate(OfflineRevenue, OffLineEarningMultiple, oldLevelsPerLevel: 8.3);
        Migrate(WorkSpeed, RageWorkMultiple, oldLevelsPerLevel: 5);
        SaveData();
    }

    private void Migrate(ScienceAdditionType from, ScienceAdditionType to, double oldLevelsPerLevel)
    {
        if (Find(Key(from)) is not { } old) return;

        ScienceDatas.TryAdd(Key(to), new ScienceAttributeData { ScienceType = (int)to });
        SetLevel(ScienceDatas[Key(to)], (int)(old.Level / oldLevelsPerLevel));
    }

    private ScienceAttributeData AddTrack(NewScienceData first) => ScienceDatas[Key(first.ScienceType)] =
        new ScienceAttributeData { ScienceId = first.ScienceId, ScienceType = (int)first.ScienceType };

    private ScienceAttributeData? Find(string key) => ScienceDatas.GetValueOrDefault(key);

    private static void SetLevel(ScienceAttributeData track, int level)
    {
        track.Level = level;
        track.ScienceId = RowAt(track, level)?.ScienceId ?? track.ScienceId;
    }

    private static NewScienceData? CurrentRow(ScienceAttributeData? track) =>
        track is null ? null : Sheet.GetScienceData(track.ScienceId);

    private static NewScienceData? RowAt(ScienceAttributeData? track, int level) => track is null
        ? null
        : Sheet.GetScienceData((ScienceAdditionType)track.ScienceType, level == CurrentLevel ? track.Level : level);

    private static string Key(ScienceAdditionType type) => type.ToString("D");
}
