/*
 * Finds heroes by Id, and gives null for an unknown one.
 */
namespace Palisade.Game.Table;

/// <summary>The heroes.</summary>
public sealed class HeroTable(HeroInfo asset) : LookupTable<string, HeroData>(asset.Data, row => row.Id)
{
    public HeroData? GetHeroData(string id) => Find(id);
}
