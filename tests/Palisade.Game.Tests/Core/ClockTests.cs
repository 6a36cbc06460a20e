/*
 * Steps TimerService by hand and checks when its count-ups and count-downs call back. The
 * callbacks made by Note append to _ran, so one string comparison shows which of them ran, how
 * often and in what order. The service comes from the host that the constructor starts.
 */
namespace Palisade.Game.Tests;

public sealed class ClockTests : HostFixture
{
    private readonly TimerService _timers;
    private string _ran = "";

    public ClockTests() => _timers = Start("").Get<TimerService>();

    [Fact]
    public void A_count_up_of_one_second_first_fires_on_the_51st_step()
    {
        _timers.Increase(0, 1, Note("tick"));
        Step(50);
        Assert.Equal("", _ran);
        Step(1);
        Assert.Equal("tick", _ran);
    }

    [Fact]
    public void A_count_down_completes_once_unless_paused_or_cancelled()
    {
        var paused = _timers.Decrease(0.03f, Note("P"));
        paused.Pause();
        // Cancelled before the first step, so X must not appear even after the 300 steps below.
        _timers.Decrease(0.03f, Note("X")).isTerminate = true;
        // B is started from within a completion and has no time to wait, so it too runs within the
        // two steps.
        _timers.Decrease(0.03f, () => _timers.Decrease(0, Note("B")));
        _timers.Decrease(5, Note("A")).CompleteNow();

        Step(2);
        Assert.Equal("AB", _ran);
        paused.Resume();
        Step(300);
        Assert.Equal("ABP", _ran);
    }

    [Fact]
    public void A_completion_that_throws_is_not_run_again()
    {
        _timers.Decrease(0, () => throw new InvalidOperationException());
        _timers.Decrease(0, Note("next"));
        Assert.Throws<InvalidOperationException>(_timers.Update);
        // This step would throw again if the failed clock were still in place; the clock behind it
        // must still complete.
        Step(1);
        Assert.Equal("next", _ran);
    }

    [Fact]
    public void A_scene_change_completes_what_still_runs_and_spares_marked_clocks()
    {
        // Starts itself again on each completion, so RunEnd must finish it without going round for
        // ever.
        void Rearm() => _timers.Decrease(1, Rearm);
        Rearm();
        _timers.Increase(0, 0, Note("up"));
        _timers.Decrease(9, Note("cancelled")).isTerminate = true;
        _timers.Decrease(9, Note("A")).CompleteNow();
        // B starts while RunEnd is at work and is completed by it too, despite its 9 seconds. The
        // count-up is ended without a call, so "up" is missing.
        _timers.Decrease(9, () => _timers.Decrease(9, Note("B")));
        _timers.Decrease(0.1f, Note("C")).SetIsIgnoreRunEnd(true);

        _timers.RunEnd();
        Assert.Equal("AB", _ran);
        Step(10);
        Assert.Equal("ABC", _ran);
    }

    [Fact]
    public void A_completion_may_itself_change_the_scene()
    {
        _timers.Decrease(0.1f, Note("kept")).SetIsIgnoreRunEnd(true);
        // RunEnd is called while this clock is completing and must not complete it a second time,
        // or "once" would appear twice.
        _timers.Decrease(0, () =>
        {
            _ran += "once ";
            _timers.RunEnd();
        });

        Step(10);
        Assert.Equal("once kept", _ran);
    }

    private Action Note(string text) => () => _ran += text;

    private void Step(int steps)
    {
        for (var i = 0; i < steps; i++) _timers.Update();
    }
}
