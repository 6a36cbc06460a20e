namespace Palisade.Game.OribelAd;

/// <summary>The services' clock: runs the registered actions ten times a second, and preloads adverts.</summary>
public sealed class AdTicker : Component
{
    public const float Interval = 0.1f;

    private const float FirstPreloadSeconds = 5f;
    private const float PreloadSeconds = 30f;

    // Changes wait for the next run, so that an action may register or withdraw any other, or itself.
    private readonly List<Action> Actions = [];
    private readonly List<Action> AddActions = [];
    private readonly List<Action> RemoveActions = [];
    private double _nextRun;

    public static AdTicker Instance => AdGroupController.Instance.AdGObj.Get<AdTicker>();

    public void AddAction(Action? action)
    {
        if (action is not null) AddActions.Add(action);
    }

    public void RemoveAction(Action? action)
    {
        if (action is not null) RemoveActions.Add(action);
    }

    protected override void OnStart()
    {
        _nextRun = Time.Now;
        StartRoutine(PreloadForEver());
    }

    protected override void OnFrame()
    {
        for (; _nextRun <= Time.Now; _nextRun += Interval) Run();
    }

    private void Run()
    {
        foreach (var action in RemoveActions) Actions.Remove(action);
        RemoveActions.Clear();
        Actions.AddRange(AddActions);
        AddActions.Clear();
        foreach (var action in Actions) Host.Guard(action);
    }

    private IEnumerator<Wait> PreloadForEver()
    {
        yield return Wait.Seconds(FirstPreloadSeconds);
        while (true)
        {
            Host.Guard(AdGroupController.Instance.PreLoad);
            yield return Wait.Seconds(PreloadSeconds);
        }
    }
}
