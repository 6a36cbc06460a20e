using System.Globalization;

namespace Palisade.Game;

/// <summary>The player's soldiers: who stands where, what the next one costs, merging, and what they earn.</summary>
public sealed partial class SoldierDataService : Singleton<SoldierDataService>
{
    public const string StoreKey = "Soldiers";

    private const int Female = 1;

    private readonly Stored<Dictionary<string, SoldierInfo>> _soldiers =
        StoredKey.SecretText(StoreKey).AsJson<Dictionary<string, SoldierInfo>>().Where(
            soldiers => soldiers.Values.All(IsPlayable), _ => "a soldier is of a kind that the tables lack, or stands on no slot");

    private readonly Dictionary<string, SoldierInfo> _discardSoldiers = [];

    /// <summary>The soldier whose merge last raised the unlock level, until it has been let out.</summary>
    public string UnlockSoldierIdentify { get; set; } = "";

    /// <summary>The roster, by identity.</summary>
    public Dictionary<string, SoldierInfo> soldiers => _soldiers.Value;

    /// <summary>Discarded soldiers that are still walking off.</summary>
    public Dictionary<string, SoldierInfo> discardSoldiers => _discardSoldiers;

    private static PlayerData Player => LocalStoreService.sharedInstance.PlayerData;

    private static GuideData Tutorial => LocalStoreService.sharedInstance.GuideData;

    private static CurrencyDataService Wallet => CurrencyDataService.sharedInstance;

    private static SoldierAttributeTable Sheet => TableService.sharedInstance.SoldierAttributeTable;

    private static SoldierService Field => SoldierService.sharedInstance;

    /// <summary>Whether a kept soldier is of a kind that the tables know, and stands on a slot or on none.</summary>
    public static bool IsPlayable(SoldierInfo? soldier) =>
        soldier is { Index: >= -1 and < PlayerData.SlotCount, SoldierId: { } id } && Sheet.Table.ContainsKey(id);

    public SoldierInfo? GetWithIndex(int index)
    {
        var (key, soldier) = soldiers.FirstOrDefault(pair => pair.Value.Index == index);
        if (soldier is null || key == soldier.Identify) return soldier;

        LogTool.Error("GetWithIndex " + key + " " + soldier.Identify);
        soldiers.Remove(key);
        return soldiers[soldier.Identify] = soldier;
    }

    public List<SoldierInfo> GetSpecityWithConfigId(string configId) =>
        [.. soldiers.Values.Where(soldier => soldier.SoldierId == configId)];

    public void Move(string identify, int index)
    {
        if (!soldiers.TryGetValue(identify, out var soldier)) return;

        var from = soldier.Index;
        Player.MoveIndex(soldier, index);
        soldier.Index = index;
        ChangeIndex(from, index);
        Save();
    }

    public void Exchange(string firstIdentify, string secondIdentify)
    {
        if (!soldiers.TryGetValue(firstIdentify, out var first) || !soldiers.TryGetValue(secondIdentify, out var second)) return;

        Player.ExchangeIndex(first, second);
        (first.Index, second.Index) = (second.Index, first.Index);
        ChangeIndex(first.Index, second.Index);
        Save();
    }

    /// <summary>Takes a soldier off the roster and sends it away on foot.</summary>
    public void Discard(string identify)
    {
        if (!soldiers.TryGetValue(identify, out var soldier)) return;

        EndDiscardHint();
        var voice = Sheet.GetSoldierGender(soldier.SoldierId) == Female ? "Soldier_Woman_Discard" : "Soldier_Man_Discard";
        SoundService.sharedInstance.PlayEffect(voice + RandomHelper.RandomNumber(1, 3));

        var from = soldier.Index;
        Dismiss(soldier);
        _discardSoldiers[identify] = soldier;
        if (Field.Get(identify) is { } agent) agent.soldierAiData.discard = true;
        soldier.Index = -1;
        ChangeIndex(from, -1);
        Save();
    }

    /// <summary>Takes the first soldier of a kind off the roster and kills it.</summary>
    public void Delete(string configId)
    {
        if (GetSpecityWithConfigId(configId) is [var soldier, ..])
        {
            if (Field.Get(soldier.Identify) is { } agent) Field.Die(agent);
            Dismiss(soldier);
        }

        Save();
    }

    /// <summary>Announces a change of places that touches a collecting slot.</summary>
    public void ChangeIndex(int index1, int index2)
    {
        if (Slots.IsCollector(index1) || Slots.IsCollector(index2)) CustomEventType.SoldierChangeIndex.Raise();
    }

    public void Save() => _soldiers.Save();

    /// <summary>Reads the roster from the store again.</summary>
    public void Reload()
    {
        _soldiers.Forget();
        _discardSoldiers.Clear();
        UnlockSoldierIdentify = "";
        Player.ForgetIndices();
    }

    private SoldierInfo Enlist(SoldierAttributeData row, int index)
    {
        // Identities repeat every second of the clock, so a new one can meet one that is still in use.
        SoldierInfo soldier;
        do soldier = SoldierInfo.GetNewSoldierInfo(row.Id, index);
        while (soldiers.ContainsKey(soldier.Identify) || _discardSoldiers.ContainsKey(soldier.Identify));

        soldiers.Add(soldier.Identify, soldier);
        Player.AddIndex(soldier, index);
        AchievementDataService.sharedInstance.SoldierCount++;
        return soldier;
    }

    private void Dismiss(SoldierInfo soldier)
    {
        Player.DeleteIndex(soldier);
        soldiers.Remove(soldier.Identify);
    }

    /// <summary>The soldier so many levels up; ids are consecutive.</summary>
    private static SoldierAttributeData? RowAbove(string configId, int levels) => Sheet.GetSoldierData(
        (int.Parse(configId, CultureInfo.InvariantCulture) + levels).ToString(CultureInfo.InvariantCulture));

    private static void After(float seconds, Action action) => TimerService.sharedInstance.Decrease(seconds, action);
}
