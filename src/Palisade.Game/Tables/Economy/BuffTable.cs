/*
 * Turns a buff id into its seconds, with 0 for an unknown buff.
 */
namespace Palisade.Game.Table;

/// <summary>How long the buffs last.</summary>
public sealed class BuffTable(BuffInfo asset) : LookupTable<string, BuffData>(asset.Data, row => row.Id)
{
    public int GetBuffTime(string buffId) => Find(buffId, "Do not get Buff ")?.Time ?? 0;
}
