namespace Palisade.Game.Table;

/// <summary>The enemy sets, which take turns: a new one at each start of the game and after each wave boss.</summary>
public sealed class RandZombieModelTable(RandZombieModelInfo asset)
    : LookupTable<string, RandZombieModelData>(asset.Data, row => row.Id)
{
    public const string FallbackModelId = "monster_model_300000";
    private const string IndexKey = "RandZombieModelDataIndex";

    private RandZombieModelData? _curData;
    private RandZombieModelData? _lastData;

    // The place of the set in use: -1 before the first, else a row of the table.
    private readonly Stored<int> _index = StoredKey.PlainInt(IndexKey, absent: -1).Within(-1, asset.Data.Count - 1);

    private RandZombieModelData Current => _curData ??= GetRandZombieModel();

    /// <summary>Takes the next set and remembers its place.</summary>
    public RandZombieModelData GetRandZombieModel()
    {
        _index.Value = _index.Value < Rows.Count - 1 ? _index.Value + 1 : 0;
        _lastData = Rows[_index.Value];
        return _lastData;
    }

    public void RestModelData() => _curData = GetRandZombieModel();

    /// <summary>A figure of the current set for a role: 2 boss, 1 infernal, anything else ordinary.</summary>
    public ZombieModelData GetZombieModel(int type) => TableService.sharedInstance.ZombieModelTable[type switch
    {
        ZombieModelTable.BossRole => Current.Boss,
        ZombieModelTable.InfernalRole => Global.ArrRandom(Current.Infernal) ?? FallbackModelId,
        _ => GetUnder(),
    }];

    public string GetUnder() => Current.Unders.ElementAtOrDefault(WeightedDraw.Pick(Current.Rand)) ?? FallbackModelId;
}
