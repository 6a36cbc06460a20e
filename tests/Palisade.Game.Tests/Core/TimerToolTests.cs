/*
 * Drives TimerTool and the delays built on it by moving the host's time, then counts what ran.
 * Count and Complete raise two counters that start at zero for each test, so the totals show
 * missing and repeated calls alike. Timers are added first, and nothing that has to wait runs
 * until Run.RunFor or Run.Advance passes the time, or RunEnd completes it early.
 */
namespace Palisade.Game.Tests;

public sealed class TimerToolTests : HostFixture
{
    private readonly TimerTool _tool;
    private int _runs;
    private int _completions;

    public TimerToolTests()
    {
        Start("");
        _tool = TimerTool.Instance;
    }

    [Fact]
    public void A_timer_replaces_its_twin_runs_its_count_and_completes()
    {
        Assert.Equal(int.MinValue + 2, _tool.AddTimer(0.1f, TimerHandler.Forever, Count));
        // The same callback replaces the endless timer. Had that one lived on, two seconds would
        // have added about twenty runs to the three.
        _tool.AddTimer(0.1f, 3, Count, Complete);
        Run.RunFor(2);
        Assert.Equal((3, 1), (_runs, _completions));
    }

    [Fact]
    public void A_paused_timer_keeps_the_rest_of_its_wait()
    {
        var id = _tool.AddDelayTimer(1, Complete);
        Run.RunFor(0.5);
        _tool.Pause(id);
        Run.RunFor(5);
        _tool.Resume(id);
        // Half a second was left at the pause, so 0.4 is too short and a further 0.2 is enough.
        Run.RunFor(0.4);
        Assert.Equal(0, _completions);
        Run.RunFor(0.2);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void A_scene_change_completes_waiting_timers_but_not_cancelled_or_finished_ones()
    {
        // Adds itself again whenever it completes, so RunEnd must not go on to the timers that are
        // added while it runs.
        void Rearm() => _tool.AddDelayTimer(1, Rearm);
        Rearm();
        _tool.AddDelayTimer(0, Count);
        // Just over one fixed step lets the zero delay finish, which makes the single run; RunEnd
        // must not repeat it.
        Run.Advance(Time.FixedStep * 1.1f);
        _tool.Remove(_tool.AddDelayTimer(9, Count));
        // RunEnd completes the outer timer, and the inner one starts its own nine seconds, which
        // pass within the ten that follow.
        _tool.AddDelayTimer(9, () => _tool.AddDelayTimer(9, Complete));

        _tool.RunEnd();
        Run.RunFor(10);
        Assert.Equal((1, 1), (_runs, _completions));
    }

    [Fact]
    public void A_tween_passes_even_steps_and_then_its_exact_end()
    {
        var values = new List<float>();
        _tool.TweenValue(0f, 100f, 1, values.Add, false, Complete);
        Run.RunFor(2);
        // 51 values make 50 steps of 2 in one second, with the start and the exact end both passed
        // on.
        Assert.Equal(Enumerable.Range(0, 51).Select(step => step * 2f), values);
        Assert.Equal(1, _completions);
    }

    /// <summary>
    /// At 1,000,000,000 neighbouring floats lie 64 apart, so the first case covers numbers that a
    /// float cannot hold exactly. The last has no duration and must still show its end.
    /// </summary>
    [Theory]
    [InlineData(1_000_000_000, 1_000_000_200, 1f, "1,000M")]
    [InlineData(0, 1_234_567, 0.5f, "1,234K")]
    [InlineData(7, 999_999, 0f, "999,999")]
    public void A_rolling_number_ends_in_time_on_its_exact_value(long start, long end, float seconds, string shown)
    {
        var label = new Label();
        Global.UpDateValueForSetNum(label, seconds, start, end);
        Run.RunFor(seconds + 0.1);
        Assert.Equal(shown, label.Text);

        label.Text = "left alone";
        Run.RunFor(1);
        Assert.Equal("left alone", label.Text);
    }

    [Fact]
    public void A_delayed_action_dies_with_its_object_and_no_real_delay_runs_at_once()
    {
        var owner = new SceneObject("Owner").Add<Rotate>();
        owner.DelayToDo(0, Count, ignoreTimeScale: true);
        Assert.Equal(1, _runs);

        // This delay runs within the half second. The one of a full second is still waiting when
        // its object is switched off, so the total is 2 and not 3.
        owner.DelayToDo(DELAY.WaitForFixedUpdate, Count);
        owner.DelayToDo(1, Count);
        Run.RunFor(0.5);
        owner.Object.SetActive(false);
        Run.RunFor(1);
        Assert.Equal(2, _runs);
    }

    private void Count() => _runs++;

    private void Complete() => _completions++;
}
