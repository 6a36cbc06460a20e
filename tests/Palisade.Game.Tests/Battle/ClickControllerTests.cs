/*
 * Checks ClickController's timed boosts and its charge by tapping and then running the battle
 * clocks past each limit.
 */
using static Palisade.Game.Tests.Battle.BareBattle;

namespace Palisade.Game.Tests.Battle;

public sealed class ClickControllerTests
{
    [Fact]
    public void A_streak_of_taps_is_one_boost_and_the_two_kinds_end_independently()
    {
        using var battle = new BareBattle();
        var taps = new SceneObject("Taps").Add<ClickController>();
        var factors = Record(CustomEventType.ClickAttack);

        taps.AddWorkSpeed();
        // The taps span a full second, yet 1.5 is announced once: a further tap only extends the
        // boost. The single work tap before the loop has run out by the end of it.
        for (var tap = 0; tap < 10; tap++)
        {
            taps.AddAttackSpeed();
            battle.Run(0.1);
        }

        Assert.Equal((0f, 1.5f), (taps.WorkSpeed, taps.AttackSpeed));
        taps.AddWorkSpeed();
        battle.Run(0.6);
        Assert.Equal((0f, 1f), (taps.WorkSpeed, taps.AttackSpeed));
        Assert.Equal(["1.5", "1"], factors);
    }

    [Fact]
    public void A_full_charge_holds_for_a_ten_second_boom_and_any_other_drains()
    {
        using var battle = new BareBattle();
        var taps = new SceneObject("Taps").Add<ClickController>();
        taps.CurPro = 2.5f;
        battle.Run(1);
        Assert.Equal(0, taps.CurPro);

        // One tap lifts the charge from 48.5 to 50.3, which starts the boom. The charge still
        // reads 50.3 after 9.9 s, and at 10.1 s both it and the boom are gone.
        taps.CurPro = 48.5f;
        taps.AddClickPro();
        battle.Run(9.9);
        Assert.Equal((true, 50.3f), (taps.IsInBoom, taps.CurPro));

        battle.Run(0.2);
        Assert.Equal((false, 0f), (taps.IsInBoom, taps.CurPro));
    }
}
