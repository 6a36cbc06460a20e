/*
 * Indexes the same rows twice: by unique Id in the base class, and by EventKey, which several rows
 * may share.
 */
namespace Palisade.Game.Table;

/// <summary>Where on their clips the events lie, grouped by a model's event key.</summary>
public sealed class AnimatorTimeTable(AnimatorTimeInfo asset) : LookupTable<string, AnimatorTimeData>(asset.Data, row => row.Id)
{
    /// <summary>
    /// Rows under one key keep the sheet's order.
    /// </summary>
    public IReadOnlyDictionary<string, IReadOnlyList<AnimatorTimeData>> KeyTable { get; } =
        asset.Data.GroupBy(row => row.EventKey)
            .ToDictionary(rows => rows.Key, IReadOnlyList<AnimatorTimeData> (rows) => [.. rows]);

    /// <summary>
    /// A miss is logged and gives null; a null key throws here, whereas GetData treats it as a
    /// miss.
    /// </summary>
    public IReadOnlyList<AnimatorTimeData>? GetDataByKey(string key)
    {
        if (KeyTable.TryGetValue(key, out var rows)) return rows;

        LogTool.Error("can not find AnimatorTimeData at GetDataByKey " + key);
        return null;
    }

    public AnimatorTimeData? GetData(string id) => Find(id, "can not find AnimatorTimeData at GetData ");
}
