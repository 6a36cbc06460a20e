namespace Palisade.Game.Table;

// The stage mode fields the best soldier of each weapon kind. When a kind gets a better one during play, the old one
// stays until the stage mode has shown the change.
public sealed partial class SoldierAttributeTable
{
    public const string LastKey = "SoldierAttributeDataLastDataDic";
    public const string NewKey = "SoldierAttributeDataNewDataDic";

    // A kind can be fielded before the camp has reached it, provided its first soldier is no higher than this.
    private const int HighestBorrowedLevel = 8;

    private readonly OrderedDictionary<string, string> _lastDataDic = [];
    private readonly OrderedDictionary<string, string> _newDataDic = [];

    public Dictionary<SoldierAnimatorType, SoldierAttributeData> MaxLevelSoldierType { get; } = [];

    /// <summary>The names of the weapon kinds whose change the stage mode is showing.</summary>
    public List<string> WillLevelUpWeaponTypes { get; } = [];

    /// <summary>Chooses each weapon kind's soldier for an unlock level, and notes the changes still to be shown.</summary>
    public void CheckMaxLevelSoldierType(int level, bool isInit)
    {
        MaxLevelSoldierType.Clear();
        foreach (var id in _lastDataDic.Values) Field(this[id]);

        foreach (var row in Rows)
        {
            if (!MaxLevelSoldierType.TryGetValue(row.WeaponType, out var fielded))
            {
                if (row.Level <= Math.Max(level, HighestBorrowedLevel)) Field(row);
            }
            else if (row.Level > fielded.Level && row.Level <= level)
            {
                if (row.Level == level) ReachUnlockLevel(fielded, row, isInit);
                else Field(row);
            }
        }
    }

    /// <summary>Reads the pending changes from the store, and chooses the soldiers for the player's unlock level.</summary>
    public void ReloadLevelUps()
    {
        _lastDataDic.Clear();
        _newDataDic.Clear();
        LoadLevelUps();
        CheckMaxLevelSoldierType(LocalStoreService.sharedInstance.PlayerData.UnlockLevel, isInit: true);
    }

    public void AddLevelUpData(string weaponType, string lastId, string newId)
    {
        // These kinds never appear in the stage mode.
        if (weaponType is "Axe" or "Javelin" or "FireGun" or "BigHammer") return;

        _lastDataDic.TryAdd(weaponType, lastId);
        _newDataDic[weaponType] = newId;
        SaveData();
    }

    public void SaveData()
    {
        LocalDataTool.SetSecretString(LastKey, _lastDataDic);
        LocalDataTool.SetSecretString(NewKey, _newDataDic);
    }

    /// <summary>The soldier that the stage mode shows for a kind: the old one while a change is pending.</summary>
    public SoldierAttributeData GetRankData(SoldierAnimatorType weaponType) =>
        _lastDataDic.TryGetValue(weaponType.ToString(), out var id) ? this[id] : MaxLevelSoldierType[weaponType];

    public string GetRankModelId(SoldierAnimatorType weaponType) => GetRankData(weaponType).Model;

    /// <summary>Gives the oldest pending change, if there is one.</summary>
    public bool IsHaveLevelUpData(out string weaponType, out string lastId, out string newId)
    {
        weaponType = lastId = newId = "";
        if (_lastDataDic.Count == 0) return false;

        (weaponType, lastId) = _lastDataDic.GetAt(0);
        newId = _newDataDic[weaponType];
        return true;
    }

    /// <summary>Carries out the pending change of a weapon kind.</summary>
    public void UseLevelUpData(string weaponType)
    {
        _lastDataDic.Remove(weaponType);
        if (_newDataDic.Remove(weaponType, out var newId)) Field(this[newId]);
        SaveData();
    }

    private void ReachUnlockLevel(SoldierAttributeData fielded, SoldierAttributeData better, bool isInit)
    {
        var name = better.WeaponType.ToString();
        var pending = _newDataDic.GetValueOrDefault(name);
        if (isInit)
        {
            if (pending is null) Field(better);
        }
        else if (pending is null || this[pending].Level < better.Level)
        {
            AddLevelUpData(name, fielded.Id, better.Id);
        }
    }

    private void Field(SoldierAttributeData row) => MaxLevelSoldierType[row.WeaponType] = row;

    /// <summary>Reads the pending changes, dropping any that name a soldier the table no longer has.</summary>
    private void LoadLevelUps()
    {
        var newIds = Read(NewKey);
        foreach (var (name, lastId) in Read(LastKey))
        {
            if (Find(lastId) is null || Find(newIds.GetValueOrDefault(name)) is not { } next) continue;

            _lastDataDic[name] = lastId;
            _newDataDic[name] = next.Id;
        }

        static OrderedDictionary<string, string> Read(string key) =>
            Unreadable.Hidden(key, () => LocalDataTool.GetSecretString(key, new OrderedDictionary<string, string>()));
    }
}
