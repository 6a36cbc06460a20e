/*
 * Checks that unlocked heroes and skill progress come back after BareBattle.Restart, and that a
 * skill's wait counts from its first use.
 */
namespace Palisade.Game.Tests.Battle;

public sealed class HeroTests
{
    private static HeroData Hero => TableService.sharedInstance.HeroTable.Rows[0];

    [Fact]
    public void Unlocked_heroes_and_saved_skill_levels_survive_a_restart()
    {
        using var battle = new BareBattle();
        var heroes = new SceneObject("Heroes").Add<HeroController>();
        heroes.UnlockHero(Hero.Id);
        // The second unlock must be harmless: the key list below expects the hero once.
        heroes.UnlockHero(Hero.Id);
        // Four level-ups, which take the skill from level 1 to 5.
        for (var level = 1; level < 5; level++) HeroSkillService.sharedInstance.GetHeroSkill(Hero.Skill[0]).LevelUp();
        HeroSkillService.sharedInstance.SaveHeroSkillData();

        battle.Restart();
        // A new controller is made for the new host, and both Init calls come before the
        // assertions read the restored state.
        heroes = new SceneObject("Heroes").Add<HeroController>();
        heroes.Init();
        HeroSkillService.sharedInstance.Init();

        Assert.Equal([Hero.Id], heroes.HeroesDic.Keys);
        var skill = HeroSkillService.sharedInstance.GetHeroSkill(Hero.Skill[0]);
        Assert.Equal((5, 3), (skill.SkillData.Level, skill.Debris));
    }

    [Fact]
    public void Using_a_skill_that_is_cooling_down_does_not_prolong_the_wait()
    {
        using var battle = new BareBattle();
        var skill = SkillController.sharedInstance.ChangeHeroSkill(Hero)[2];

        skill.Use();
        battle.Run(59);
        // This use, 59 s into the wait, must be ignored. If it began the wait anew, the skill
        // could not be complete 2 s later, at 61 s.
        skill.Use();
        Assert.False(skill.IsComplete);

        battle.Run(2);
        Assert.True(skill.IsComplete);
    }
}
