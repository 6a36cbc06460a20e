/*
 * Runs FighterCheck on a host with the arena's content and expects no logged problems.
 */
namespace Palisade.Game.Tests.Agents;

public class FighterCheckTests
{
    [Fact]
    public void Figures_that_can_fight_pass()
    {
        using var host = GameBoot.CreateHost(GameBoot.Options with { Content = ArenaContent.Library });

        new FighterCheck().Run(host);

        Assert.Empty(host.Log.Problems);
    }
}
