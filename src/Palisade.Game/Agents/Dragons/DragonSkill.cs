namespace Palisade.Game;

/// <summary>The cooldown of one dragon's skill, in seconds.</summary>
public sealed class DragonSkill
{
    public int SkillMaxCd { get; set; }
    public int CurSkillCd { get; set; }
}
