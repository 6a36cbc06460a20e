/*
 * Drives the window service on a real host, with a probe panel in place of the screens' own
 * scripts. Open requests a screen and logs its name when it is filled, Close hides it and waits
 * out the closing, and the probe notes the calls it receives in order. Tests move time by hand and
 * then compare the stack on the UI root, the log and the probe's calls. Light works out how dark a
 * widget is drawn, for the tests of dimming. Dispose also fails a test whose host has logged a
 * problem.
 */
namespace Palisade.Game.Tests;

public sealed class WindowServiceTests : IDisposable
{
    // Any three screens will do: the probe binds nothing.
    private const string A = "Panel_Warn";
    private const string B = "Com_Aim";
    private const string C = "SoldierLevel";

    // Two screens that dim what is behind them; the three above do not.
    private const string Dimming = "Panel_LowTip";
    private const string AlsoDimming = "Panel_DiamondShop";
    private const float Dark = WindowService.CoveredLight;
    private const float Lit = 1;

    private readonly Host _host = GameBoot.CreateHost();
    /// <summary>
    /// Shared by all screens of a test, so it shows the order between them: names as they are
    /// filled and marks from callbacks. The calls one panel receives are kept in its Probe.
    /// </summary>
    private readonly List<string> _log = [];

    public WindowServiceTests()
    {
        _host.Start();
        TableService.sharedInstance.Init(levelMode: false);
        ResourcesService.sharedInstance.LoadBundle(AssetsBundles.Sound);
    }

    private static WindowService Windows => WindowService.sharedInstance;

    /// <summary>
    /// Child order is drawing order, back to front, so comparing this list also checks which screen
    /// is in front.
    /// </summary>
    private static string[] OnScreen =>
        [.. UiRoot.Current.Children.OfType<Window>().Select(window => window.Content?.Name ?? "")];

    public void Dispose()
    {
        // The problems are taken while the host is alive but asserted last, so that a failed
        // assert cannot leave the host undisposed for the next test.
        var problems = _host.Log.TakeProblems();
        _host.Dispose();
        Assert.Empty(problems);
    }

    [Fact]
    public void A_panel_is_created_and_filled_at_once_and_shown_after_the_next_fixed_step()
    {
        Open(A);
        // No time has passed yet: these three calls happen inside the request itself. Show is
        // missing because it waits for a fixed step, and so does IsOpenAnyNoPeatWindows, while
        // IsAnyScreenUp already answers true.
        Assert.Equal(["Init", "Created", "Filled"], Panel(A).Calls);
        Assert.Equal((false, true), (Windows.IsOpenAnyNoPeatWindows(), Windows.IsAnyScreenUp()));

        _host.RunFor(0.5);
        Assert.True(Windows.IsOpenAnyNoPeatWindows());
        Close(A);
        // Read after closing: the component is kept and found again with its probe, so the calls
        // of its whole life are here. The emptied window is kept too, under its animation type.
        Assert.Equal(["Init", "Created", "Filled", "Show", "ShowComplete", "Hide", "HideComplete"], Panel(A).Calls);
        Assert.Equal((false, false), (Windows.IsOpenAnyNoPeatWindows(), Windows.IsAnyScreenUp()));
        Assert.True(Windows.HasFreeWindow(WindowAnimationType.Scale));
    }

    /// <summary>The panel's Show sets its figures, so until it has run the window is not drawn.</summary>
    [Fact]
    public void A_window_is_kept_from_the_eye_until_its_panel_has_shown_each_time_it_opens()
    {
        // The second round gets the panel kept from the first, whose figures are old, so the
        // window has to be held back again.
        for (var opening = 0; opening < 2; opening++)
        {
            var window = Open(A) ?? throw new InvalidOperationException("The screen did not open.");
            Assert.True(window.IsFilling);
            _host.Advance(Time.FixedStep);
            Assert.Equal(("Show", false), (Panel(A).Calls[^1], window.IsFilling));
            Close(A);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_screen_holds_the_battlefield_from_the_first_fixed_step_after_its_request(bool canOverlap)
    {
        Open(A, canOverlap: canOverlap);
        Assert.Equal((false, true), (Windows.IsOpenAnyNoPeatWindows(), Windows.IsAnyScreenUp()));
        _host.Advance(Time.FixedStep);
        Assert.True(Windows.IsOpenAnyNoPeatWindows());
    }

    [Fact]
    public void Exclusive_screens_come_out_newest_first_once_each_and_are_filled_when_they_do()
    {
        // C goes up at once, and A and B wait. The second request for A neither adds an entry nor
        // moves the first one up: B is still the newest, so it comes out before A. The log holds
        // only C until then, because filling happens on showing, not on asking.
        foreach (var name in new[] { C, A, B, A }) Open(name, canOverlap: false);
        Assert.Equal([C], _log);

        Close(C);
        Assert.Equal([B], OnScreen);
        Close(B);
        Assert.Equal([A], OnScreen);
        Close(A);
        Assert.Empty(OnScreen);
        Assert.Equal([C, B, A], _log);
    }

    [Theory]
    [InlineData(WindowAnimationType.Scale, true, true)]
    [InlineData(WindowAnimationType.Fade, true, true)]
    [InlineData(WindowAnimationType.Effect, true, false)]
    [InlineData(WindowAnimationType.Main, false, false)]
    public void The_animation_type_decides_what_a_window_holds_up(WindowAnimationType type, bool stopsInput, bool releasesQueue)
    {
        Open(C, type);
        _host.RunFor(0.1);
        Assert.Equal(stopsInput, Windows.IsOpenAnyNoPeatWindows());

        // A goes up at once, whatever type C has, and B waits behind it. Closing C lets B out only
        // if C was of type Scale or Fade, even though A is still up.
        Open(A, canOverlap: false);
        Open(B, canOverlap: false);
        Close(C);
        Assert.Equal(releasesQueue ? [A, B] : [A], OnScreen);
    }

    [Fact]
    public void A_screen_that_is_up_comes_to_the_front_and_is_filled_again()
    {
        Open(A);
        Open(B);
        // Null means that no new window was opened. The fill callback still runs, which gives the
        // second A in the log, so a caller can refresh a screen by asking for it again.
        Assert.Null(Open(A));
        Assert.Equal([B, A], OnScreen);
        Assert.Equal([A, B, A], _log);
    }

    [Fact]
    public void A_closing_screen_ignores_a_second_hide_and_reopens_on_request()
    {
        Open(A);
        _host.RunFor(0.5);
        Panel(A).Hide();
        Panel(A).Hide();
        Assert.Single(Panel(A).Calls, "Hide");

        // Short enough that the closing is still under way. Reopening must stop it for good: a
        // second later the panel would otherwise be faded, shrunk or gone.
        _host.RunFor(0.1);
        var window = Open(A);
        _host.RunFor(1);
        Assert.Equal([A], OnScreen);
        Assert.Equal((true, 1, Vector2.One), (Panel(A).isShow, Panel(A).mainView.Alpha, window?.Scale));
    }

    [Fact]
    public void The_loading_screen_never_waits_but_holds_others_back()
    {
        Open(A, canOverlap: false);
        Windows.ShowLoading(1, () => _log.Add("Loaded"));
        Open(B, canOverlap: false);
        _host.RunFor(0.9);
        // The loading screen went up over an exclusive screen, while B, asked for after it, waits.
        // When it ends, its callback runs first and B is filled next, although A is still open.
        Assert.Equal([A, "Panel_Loading"], OnScreen);

        _host.RunFor(0.4);
        Assert.Equal([A, "Loaded", B], _log);
    }

    [Fact]
    public void The_battle_is_quieter_while_a_panel_is_up()
    {
        SoundService.sharedInstance.SoundBattleVolume = 0.3f;
        Open(A);
        Assert.Equal(0.1f, VolumeASecondLater());
        Close(A);
        Assert.Equal(0.3f, VolumeASecondLater());

        static float VolumeASecondLater()
        {
            // The volume is carried by the timer service, so it is ticked directly, without
            // running frames of the whole host.
            for (var step = 0; step < 50; step++) TimerService.sharedInstance.Update();
            return SoundService.sharedInstance.SoundBattleVolume;
        }
    }

    /// <summary>Each toast plays out in a component of its own, but only the newest is seen: one is never drawn over another.</summary>
    [Fact]
    public void A_toast_takes_the_place_of_one_still_playing_takes_no_taps_and_is_reused_when_they_have_played()
    {
        Windows.ShowTips("good", 0);
        _host.RunFor(0.2);
        Windows.ShowTips("bad", 5);
        _host.RunFor(0.3);
        // Descendants also finds labels that are hidden, unlike FindOnScreen below. Both toasts
        // are still in the tree at 0.3 seconds, green for 0 and red for 5, but only the later one
        // may be seen.
        var labels = UiRoot.Current.Descendants.OfType<Label>()
            .Where(label => label.Name == "n0" && label.SelfAndAncestors.Any(up => up.Name == "Tips_Text")).ToList();
        Assert.Equal([Color.FromBytes(0, 255, 0), Color.FromBytes(255, 0, 0)], labels.Select(label => label.Color));
        var seen = Assert.Single(UiRoot.Current.FindOnScreen("Tips_Text.n0"));
        Assert.Equal(("bad", labels[1]), (((Label)seen).Text, seen));
        Assert.Null(UiRoot.Current.HitTest(seen.CenterOnRoot));

        _host.RunFor(2);
        Assert.Empty(UiRoot.Current.FindOnScreen("Tips_Text.n0"));
        Windows.ShowTips("again");
        _host.RunFor(0.5);
        // The first toast's label, so its component was taken up again instead of a third being
        // made.
        Assert.Same(labels[0], Assert.Single(UiRoot.Current.FindOnScreen("Tips_Text.n0")));
    }

    [Theory]
    [InlineData("Buybtn", "yes")]
    [InlineData("CloseBtn", "no")]
    public void A_question_runs_only_its_latest_answer(string button, string answer)
    {
        // The second question comes before the first is answered and replaces both of its
        // callbacks, so "stale" must not reach the log.
        Windows.ShowConfirmTips("", "", () => _log.Add("stale"), () => _log.Add("stale"));
        Windows.ShowConfirmTips("", "", () => _log.Add("yes"), () => _log.Add("no"));
        _host.RunFor(1);
        var point = Screen.FlipY(UiRoot.Current.FindOnScreen(button).Single().CenterOnRoot);
        // Two full taps on the same spot. The second falls on a question that is already answered,
        // and must not run the answer again.
        foreach (var down in new[] { true, false, true, false })
        {
            _host.Input.ReportPointer(point, down);
            _host.Advance();
        }

        Assert.Equal([answer], _log);
        Assert.Empty(OnScreen);
    }

    [Fact]
    public void A_holder_is_reused_once_its_object_is_off_and_never_shares_an_object()
    {
        var (service, view) = (UIWraperService.sharedInstance, new View());
        var (first, second) = (new SceneObject("first"), new SceneObject("second"));
        var holder = service.GetWrapper(first, view);
        var other = service.GetWrapper(second, view);
        Assert.NotSame(holder, other);

        first.SetActive(false);
        // The holder lets go of an inactive object once the service has updated, and is then free
        // for the next one.
        service.Update();
        Assert.Null(holder.Target);
        Assert.Same(holder, service.GetWrapper(new SceneObject("third"), view));

        // Asking for the same object with another view takes it from its earlier holder, so two
        // holders never follow one object.
        service.GetWrapper(second, new View());
        Assert.Null(other.Target);
    }

    [Fact]
    public void What_lies_below_a_dimming_screen_is_darkened_until_the_screen_has_gone()
    {
        var hud = Open(A, WindowAnimationType.Main)!;
        var lower = Open(Dimming)!;
        var upper = Open(AlsoDimming)!;
        var aim = Open(B)!;
        _host.RunFor(0.5);
        // The HUD and the lower screen lie behind the upper one's darkening. The upper screen
        // stays lit because the darkening is drawn behind it, and the aim because it is drawn
        // after.
        Assert.Equal([Dark, Dark, Lit, Lit], Light(hud, lower, upper, aim));

        // The advert card is a layer of the root of its own, above every window.
        var card = UiRoot.Current.Add(UiRoot.Current.Screens.Create("Services", "Panel_Advert"));
        card.SortingOrder = int.MaxValue;
        // The card was added to the root directly, not through ShowWindow, yet within a few frames
        // the screens below it are darkened.
        _host.RunFor(0.1);
        Assert.Equal([Dark, Lit], Light(upper, card));

        card.RemoveFromParent();
        Close(B);
        Close(AlsoDimming);
        Assert.Equal([Dark, Lit, Lit], Light(hud, lower, upper));
        Close(Dimming);
        Assert.Equal([Lit], Light(hud));
    }

    /// <summary>The wheel under the jackpot's veil, the HUD and the camp beneath them all lie under one even darkening.</summary>
    [Fact]
    public void A_pop_up_inside_a_panel_darkens_the_panel_below_it_as_a_screen_darkens_the_screens_below()
    {
        var hud = Open(A, WindowAnimationType.Main)!;
        var spin = Open("Panel_LuckySpin")!.Content!;
        _host.RunFor(0.5);
        var wheel = spin.Child("spin");
        Assert.Equal([Dark, Lit], Light(hud, wheel));

        // The pop-up is switched on by its visibility alone, with no call to the window service,
        // so the darkening has to be found by looking at the tree as frames pass. It must then lie
        // inside the panel, between wheel and pop-up.
        spin.Child("spin_Reward").Visible = true;
        _host.RunFor(0.1);
        Assert.Equal([Dark, Dark, Lit], Light(hud, wheel, spin.Child("spin_Reward.title")));
        spin.Child("spin_Reward").Visible = false;
        _host.RunFor(0.1);
        Assert.Equal([Dark, Lit], Light(hud, wheel));
    }

    [Fact]
    public void Darkening_what_lies_below_a_dimming_screen_makes_no_garbage_from_frame_to_frame()
    {
        Open(A, WindowAnimationType.Main);
        Open(Dimming);
        Open(AlsoDimming);
        _host.RunFor(0.5);
        IHostSystem shading = Windows;
        // One run before counting, so that one-time costs of the first call are not taken for
        // garbage made in each frame.
        shading.AfterFrame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 10; frame++) shading.AfterFrame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// How much of their light widgets keep under the darkest darkening drawn after them, to a thousandth; a darkening
    /// inside a widget darkens only what of it lies behind the darkening, and not the whole. A screen that has gone keeps
    /// no darkening for its next showing.
    /// </summary>
    private static float[] Light(params Widget[] widgets)
    {
        var drawn = UiRoot.Current.Descendants.ToList();
        var darkenings = UiRoot.Current.FindOnScreen(WindowService.DarkeningName).ToList();
        // Darkening is done by widgets of its own, so the layers themselves must keep a white
        // tint; otherwise the sum below would miss part of it.
        Assert.All(UiRoot.Current.Children, layer => Assert.Equal(Color.White, layer.Tint));
        return [.. widgets.Select(Of)];

        float Of(Widget widget)
        {
            if (!widget.OnRoot)
            {
                // A widget off the root has no light to measure, so it is checked for a leftover
                // darkening instead. The cast means that only a View may be passed after it has
                // gone.
                Assert.DoesNotContain(((View)widget).Descendants, part => part.Name == WindowService.DarkeningName);
                return Lit;
            }

            // A darkening counts if it is drawn after the widget and is not part of it. Its
            // strength is its own alpha times that of all its ancestors, so one that is fading in
            // counts in part. With none left the maximum is 0.
            var darkest = darkenings
                .Where(darkening => drawn.IndexOf(darkening) > drawn.IndexOf(widget) && !darkening.SelfAndAncestors.Contains(widget))
                .Select(darkening => darkening.SelfAndAncestors.Aggregate(1f, (alpha, up) => alpha * up.Alpha))
                .DefaultIfEmpty()
                .Max();
            // Strength 0 gives 1 and strength 1 gives Dark, with a straight line between. Tests
            // compare the result with Dark exactly, so CoveredLight must not need more than three
            // decimals.
            return MathF.Round(1 - (1 - Dark) * darkest, 3);
        }
    }

    private static Probe Panel(string name) => Windows.CreateComponent<Probe>("Zombie", name).SceneObject.Get<Probe>();

    /// <summary>
    /// The callback runs when the screen is filled, which for an exclusive screen may be long after
    /// this returns.
    /// </summary>
    private CustomWindow? Open(string name, WindowAnimationType type = WindowAnimationType.Scale, bool canOverlap = true) =>
        Windows.ShowWindow<Probe>("Zombie", name, type, canOverlap, panel =>
        {
            panel.Calls.Add("Filled");
            _log.Add(name);
        });

    private void Close(string name)
    {
        Panel(name).Hide();
        // Outlasts the closing animation, so the window is off the root and a waiting screen is up
        // when this returns.
        _host.RunFor(0.5);
    }

    /// <summary>
    /// Show and OnHideComplete keep the base behaviour and are noted after it. The other hooks only
    /// take notes; GetAllChildCom in particular looks up no children, which lets one probe stand in
    /// any screen.
    /// </summary>
    private sealed class Probe : PanelBehavior
    {
        public List<string> Calls { get; } = [];

        public override void Show()
        {
            base.Show();
            Calls.Add("Show");
        }

        public override void OnShowComplete() => Calls.Add("ShowComplete");

        public override void OnHide() => Calls.Add("Hide");

        public override void OnHideComplete()
        {
            base.OnHideComplete();
            Calls.Add("HideComplete");
        }

        protected override void GetAllChildCom() => Calls.Add("Init");

        protected override void OnCreated() => Calls.Add("Created");
    }
}
