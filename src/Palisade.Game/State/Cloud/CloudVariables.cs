/*
 * Gives the cloud copy typed properties over ICloudSave and holds no values itself: the
 * constructor declares each id with its default, and each property then reads and writes through
 * the service under its own name. CloudSaveService builds it in its own constructor, so the ids
 * are declared before Initialize can lead to a load. Setting or resetting a value here does not
 * call Save; the caller does that afterwards.
 */
using System.Runtime.CompilerServices;

namespace Palisade.Game;

/// <summary>The 21 values of the cloud copy. Each is known to the service by its property's name.</summary>
public sealed class CloudVariables
{
    public const string FirstStage = "101001";

    private readonly ICloudSave _cloud;
    /// <summary>
    /// Filled only by Declare, so ResetAll reaches just the declared ids; a new property left out
    /// of the constructor would be skipped by a reset.
    /// </summary>
    private readonly List<string> _ids = [];

    public CloudVariables(ICloudSave cloud)
    {
        _cloud = cloud;
        Declare(0, nameof(Gem), nameof(Level), nameof(UnlockLevel), nameof(SlaveNum), nameof(Experience));
        Declare(0, nameof(RankPurchaesTimes));
        // The literal picks T: 0L declares a long, to match Get<long> in DragonFood, where a plain
        // 0 would declare an int.
        Declare(0L, nameof(DragonFood));
        Declare(false, nameof(GuideCompleted), nameof(OpenAir), nameof(OpenFreeAirSupply));
        Declare(FirstStage, nameof(RankLevel));
        Declare("", nameof(Gold), nameof(Meat), nameof(AccumulatedFood), nameof(Achievement), nameof(Soldiers), nameof(Sciences));
        Declare("", nameof(RankSoldiers), nameof(RankUnlockIndex));
        Declare("", nameof(SoldierAttributeDataLastDataDic), nameof(SoldierAttributeDataNewDataDic));
    }

    public int Gem { get => Get<int>(); set => Set(value); }
    public string Gold { get => Get<string>(); set => Set(value); }
    public string Achievement { get => Get<string>(); set => Set(value); }
    public int Level { get => Get<int>(); set => Set(value); }
    public int UnlockLevel { get => Get<int>(); set => Set(value); }
    public string Soldiers { get => Get<string>(); set => Set(value); }
    public string Sciences { get => Get<string>(); set => Set(value); }
    public string RankLevel { get => Get<string>(); set => Set(value); }
    public string Meat { get => Get<string>(); set => Set(value); }
    public int SlaveNum { get => Get<int>(); set => Set(value); }
    public long DragonFood { get => Get<long>(); set => Set(value); }
    public int Experience { get => Get<int>(); set => Set(value); }
    public string AccumulatedFood { get => Get<string>(); set => Set(value); }
    public bool GuideCompleted { get => Get<bool>(); set => Set(value); }
    public bool OpenAir { get => Get<bool>(); set => Set(value); }
    public bool OpenFreeAirSupply { get => Get<bool>(); set => Set(value); }
    public string RankSoldiers { get => Get<string>(); set => Set(value); }
    public string RankUnlockIndex { get => Get<string>(); set => Set(value); }
    public int RankPurchaesTimes { get => Get<int>(); set => Set(value); }
    public string SoldierAttributeDataLastDataDic { get => Get<string>(); set => Set(value); }
    public string SoldierAttributeDataNewDataDic { get => Get<string>(); set => Set(value); }

    public void ResetAll() => _ids.ForEach(_cloud.Reset);

    private void Declare<T>(T defaultValue, params string[] ids) where T : notnull
    {
        _ids.AddRange(ids);
        foreach (var id in ids) _cloud.Declare(id, defaultValue);
    }

    /// <summary>
    /// The compiler fills in id with the calling property's name, so reading Gem asks for "Gem",
    /// the same string nameof gave to Declare. Renaming a property therefore changes the id the
    /// service sees.
    /// </summary>
    private T Get<T>([CallerMemberName] string id = "") where T : notnull => _cloud.Get<T>(id);

    private void Set<T>(T value, [CallerMemberName] string id = "") where T : notnull => _cloud.Set(id, value);
}
