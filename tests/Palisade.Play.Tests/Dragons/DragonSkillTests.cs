/*
 * Uses the dragons' skills in the camp and checks their damage and their clean end when the player
 * leaves for the stages. Start sets up the dragon under test as the equipped one, with a soldier
 * too weak to clear the field before the skill strikes.
 */
using static Palisade.Play.Tests.DragonPlay;

namespace Palisade.Play.Tests;

public sealed class DragonSkillTests
{
    private static DragonSkillService Skills => DragonSkillService.sharedInstance;
    private static ZombieService Zombies => ZombieService.sharedInstance;

    [Theory]
    [InlineData(Fire, 6.4, 0.25)]
    [InlineData(Wind, 3.5, 1.02 * 0.4)]
    public void A_skill_kills_ordinary_zombies_and_takes_its_share_from_a_boss(string id, double windUp, double bossShare)
    {
        using var game = Start(id);
        game.WaitUntil(() => Zombies.zombieAis.Count > 1, 60);
        game.Tap("DragonBtn");
        game.Wait(windUp);

        // Far more health than the soldier can dent.
        var victims = Zombies.zombieAis.Where(zombie => zombie.IsStanding).ToList();
        // Set after the wind-up, close to the blow, so that what is missing afterwards is the
        // skill's share. Fire takes 0.25 and leaves 0.75, Wind takes 0.408 and leaves 0.592.
        foreach (var zombie in victims) zombie.m_Healthy = zombie.m_MaxHealthy = 1e15;
        // Makes the first victim the boss, and the others have to fall despite their huge health.
        victims[0].ZombieType = 2;
        game.WaitUntil(() => !Skills.IsInSkill, 6);

        Assert.Equal(1 - bossShare, victims[0].m_Healthy / 1e15, precision: 3);
        Assert.NotEmpty(victims.Skip(1));
        Assert.All(victims.Skip(1), zombie => Assert.False(zombie.IsStanding));
    }

    [Theory]
    [InlineData(Fire, 7)]
    [InlineData(Wind, 1)]
    [InlineData(Wind, 4.5)]
    public void A_trip_to_the_stages_ends_the_skill_and_the_next_one_plays_at_full_size(string id, double seconds)
    {
        using var game = Start(id);
        game.Tap("DragonBtn");
        game.Wait(seconds);
        game.EnterBoard();
        Assert.False(Skills.IsInSkill || Zombies.PauseForDragon);
        Assert.DoesNotContain(
            Define.Root.SelfAndDescendants(), found => found.IsActiveInScene && found.Name.StartsWith("Dragon", StringComparison.Ordinal));

        game.LeaveStage();
        game.EnterStation();
        // Fetched while the station is open and held on to, so that the same model can be checked
        // during the skill.
        var model = ModelOf(id);
        game.LeaveStation();
        Skills.UseSkill(id, 0);
        game.Wait(5);
        Assert.True(model.IsActiveInScene);
        Assert.Equal(1, model.WorldScale.X, tolerance: 0.001f);
    }

    private static GameDriver Start(string id)
    {
        // Wind's case needs Fire grown up as well, but not equipped.
        var setup = id == Fire ? With(DragonPage.Equipped) : With(DragonPage.Adult, DragonPage.Equipped);
        // A level 1 soldier takes the place of the level 12 one from With, while the unlocked
        // level stays at 12.
        return GameDriver.Start(setup with { Soldiers = [(2, 1)], UnlockLevel = 12 });
    }
}
