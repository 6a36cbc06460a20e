/*
 * Holds one row of the hero skill sheet, fixed once it is built; HeroSkillTable keys it by Id, and
 * a hero's Skill list names it by that id.
 */
namespace Palisade.Game.Table;

/// <summary>One skill of a hero.</summary>
public sealed record HeroSkillData : TableRow
{
    public string Id { get; init; } = "";
    public string SkillName { get; init; } = "";
    public string SkillText { get; init; } = "";
    public int SkillType { get; init; }
    public float Upgrade01 { get; init; }
    public float Upgrade02 { get; init; }
    public float Damage { get; init; }
    public int MaxLevel { get; init; }
    public PropEnum DebrisType { get; init; }
    public string IconId { get; init; } = "";
}
