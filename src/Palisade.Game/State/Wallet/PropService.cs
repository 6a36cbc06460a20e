/*
 * Counts items in one stored dictionary. GetPropEnum turns each accepted form of name into the
 * key, so PropEnum.Skill1, 510000 and "510000" reach the same record. Spending is a checked
 * AddProp with a negative count, and each change is saved at once.
 */
using System.Globalization;

namespace Palisade.Game.Oribel;

/// <summary>The player's counted items. An item is named by its <see cref="PropEnum"/>, its number or its key.</summary>
public sealed class PropService : Singleton<PropService>
{
    private readonly Stored<Dictionary<string, Prop>> _propDictionary =
        StoredKey.SecretText("PropDictionary").AsJson<Dictionary<string, Prop>>();

    public string GetPropEnum(object? prop) => prop switch
    {
        string key => key,
        int number => number.ToString(CultureInfo.InvariantCulture),
        PropEnum kind => kind.ToString("D"),
        _ => nameof(PropEnum.Food),
    };

    public int GetPropNum(object? prop) => Find(prop)?.Num ?? 0;

    /// <summary>
    /// An item with no record is never enough, not even for a count of 0, because comparing null
    /// gives false.
    /// </summary>
    public bool PropEnough(object? prop, int count) => Find(prop)?.Num >= count;

    /// <summary>
    /// Checks no lower bound; UseProp does that before it calls here.
    /// </summary>
    public void AddProp(object? prop, int count)
    {
        var key = GetPropEnum(prop);
        _propDictionary.Value[key] = new Prop { Id = key, Num = GetPropNum(key) + count };
        SaveData();
    }

    public bool UseProp(object? prop, int count)
    {
        if (!PropEnough(prop, count)) return false;

        AddProp(prop, -count);
        return true;
    }

    public void SaveData() => _propDictionary.Save();

    private Prop? Find(object? prop) => _propDictionary.Value.GetValueOrDefault(GetPropEnum(prop));
}
