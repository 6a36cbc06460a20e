/*
 * Turns skill ids into HeroSkill objects, building each on its first lookup and reusing it from
 * HeroSkillDic afterwards. Init has to run before those lookups: a skill built earlier starts from
 * a new SkillData at level 1 and stays cached with it. SaveHeroSkillData copies the state of the
 * built skills over the loaded entries, then stores the whole dictionary.
 */
using static Palisade.Game.BattleServices;

namespace Palisade.Game;

/// <summary>Builds hero skills on demand and saves their levels.</summary>
public sealed class HeroSkillService : Singleton<HeroSkillService>
{
    private const string LevelsKey = "HeroSkillData";
    private const int SkillsPerHero = 4;

    public Dictionary<string, HeroSkill> HeroSkillDic { get; } = [];

    public Dictionary<string, SkillData> HeroSkillDataDic { get; private set; } = [];

    public void Init() => HeroSkillDataDic =
        Unreadable.Hidden(LevelsKey, () => LocalDataTool.GetSecretString<Dictionary<string, SkillData>>(LevelsKey, null)) ?? [];

    /// <summary>The hero's skills by their type.</summary>
    public Dictionary<int, HeroSkill> GetHeroSkills(HeroData heroData)
    {
        var skills = new Dictionary<int, HeroSkill>();
        foreach (var skill in heroData.Skill.Take(SkillsPerHero).Select(GetHeroSkill))
        {
            // A skill without a table row is left out, and of two with the same type the later one
            // stays.
            if (skill.HeroSkillData is { } row) skills[row.SkillType] = skill;
        }

        return skills;
    }

    public HeroSkill GetHeroSkill(string id) => HeroSkillDic.GetValueOrDefault(id) ?? CreatHeroSkill(id);

    public void SaveHeroSkillData()
    {
        // Only ids built so far are overwritten; other loaded entries are written back unchanged.
        foreach (var (id, skill) in HeroSkillDic) HeroSkillDataDic[id] = skill.SkillData;
        LocalDataTool.SetSecretString(LevelsKey, HeroSkillDataDic);
        LocalDataTool.SaveData();
    }

    public void SkillPlayer() => LogTool.LogDebug("技能释放");

    private HeroSkill CreatHeroSkill(string id)
    {
        var state = HeroSkillDataDic.GetValueOrDefault(id) ?? new SkillData { Id = id };
        return HeroSkillDic[state.Id] = new HeroSkill(Tables.HeroSkillTable.GetHeroSkillData(id), state, SkillPlayer);
    }
}
