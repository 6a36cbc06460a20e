namespace Palisade.Game.Table;

/// <summary>The enemy sets, which take turns: a new one at each start of the game and after each wave boss.</summary>
public sealed class RandZombieModelTable(RandZombieModelInfo asset)
    : LookupTable<string, RandZombieModelData>(asset.Data, row => row.Id)
{
    public const string FallbackModelId = "monster_model_300000";
    private const string IndexKey = "RandZombieModelDataIndex";

    private RandZombieModelData? _curData;
    private RandZombieModelData? _lastData;
    private int _index = Host.Current.Store.GetInt(IndexKey, -1);

    private RandZombieModelData Current => _curData ??= GetRandZombieModel();

    /// <summary>Takes the next set and remembers its place.</summary>
    public RandZombieModelData GetRandZombieModel()
    {
        _index = _index < Rows.Count - 1 ? _index + 1 : 0;
        Host.Current.Store.SetInt(IndexKey, _index);
        _lastData = Rows[_index];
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
