/*
 * Looks up skill rows by Id; an unknown id quietly gives null.
 */
namespace Palisade.Game.Table;

/// <summary>The heroes' skills.</summary>
public sealed class HeroSkillTable(HeroSkillInfo asset) : LookupTable<string, HeroSkillData>(asset.Data, row => row.Id)
{
    public HeroSkillData? GetHeroSkillData(string id) => Find(id);
}
