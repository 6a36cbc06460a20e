namespace Palisade.Engine;

public sealed partial class Host
{
    public bool HasFocus { get; private set; }
    public bool HasQuit { get; private set; }

    /// <summary>Loads the first scene and gives the start-up focus gain.</summary>
    public void Start(string? scene = null)
    {
        MakeCurrent();
        if (scene is not null) Scene.Load(scene);
        SetFocus(true);
    }

    /// <summary>Runs one frame with the fixed steps that fall into it. Does nothing while unfocused.</summary>
    public void Advance(float realSeconds = FrameClock.NominalFrame)
    {
        if (!HasFocus) return;

        MakeCurrent();
        Clock.BeginFrame(realSeconds);
        Input.BeginFrame();
        for (var left = _posted.Count; left > 0 && _posted.TryDequeue(out var action); left--) Guard(action);
        Scene.StartNewcomers();

        while (Clock.BeginFixedStep()) RunFixedStep();

        RunSystems(static system => system.BeforeFrame());
        Scene.Run(Phase.Frame);
        Routines.Resume(ResumePoint.Frame);
        Scene.Run(Phase.Animate);
        Scene.Run(Phase.LateFrame);
        RunSystems(static system => system.AfterFrame());
        Routines.Resume(ResumePoint.EndOfFrame);
        Store.FlushIfDue(Clock.WallTime);
    }

    /// <summary>Runs frames at the nominal rate for a stretch of real time.</summary>
    public void RunFor(double seconds)
    {
        for (var frames = (int)Math.Round(seconds / FrameClock.NominalFrame); frames > 0; frames--) Advance();
    }

    /// <summary>Reports a gain or loss of focus; a repeat of the current state is ignored.</summary>
    public void SetFocus(bool focused)
    {
        if (focused == HasFocus || HasQuit) return;

        MakeCurrent();
        HasFocus = focused;
        if (!focused) Input.Cancel();
        RunSystems(system => system.OnFocusChanged(focused));
        Scene.Broadcast(component => component.OnFocusChanged(focused));
    }

    /// <summary>Ends the run in good order: a focus loss, the quit callbacks, a flush.</summary>
    public void Quit()
    {
        if (HasQuit) return;

        MakeCurrent();
        SetFocus(false);
        HasQuit = true;
        Scene.Broadcast(static component => component.OnQuit());
        Store.Flush();
    }

    private void RunFixedStep()
    {
        Input.BeginFixedStep();
        Scene.Run(Phase.FixedStep);
        Physics.ReportOverlaps(Scene);
        Routines.Resume(ResumePoint.FixedStep);
        Input.EndFixedStep();
        Clock.EndFixedStep();
    }

    private void RunSystems(Action<IHostSystem> callback)
    {
        // By index: a system may bring another into being.
        for (var i = 0; i < _systems.Count; i++) Guard(_systems[i], callback);
    }
}
