namespace Palisade.Dev;

// Points are UI points: y runs down.
public sealed partial class GameDriver
{
    private const int DragFrames = 8;

    /// <summary>The windows' screens, backmost first.</summary>
    public IEnumerable<string> Screens =>
        UiRoot.Current.Children.OfType<Window>().Select(window => window.Content?.Name).OfType<string>();

    /// <summary>The owned soldiers, by slot.</summary>
    public (int Slot, int Level)[] Roster => CurrentRoster();

    /// <summary>The owned soldiers of the current host, by slot, whether it plays or only reads a save.</summary>
    public static (int Slot, int Level)[] CurrentRoster() =>
    [
        .. SoldierDataService.sharedInstance.soldiers.Values
            .Select(soldier => (soldier.Index, TableService.sharedInstance.SoldierAttributeTable[soldier.SoldierId].Level))
            .Order(),
    ];

    private string OnScreen => string.Join(", ", Screens);

    /// <summary>The frontmost visible widget with this name, or these names as in "Panel_Task.btn_Close".</summary>
    public Widget? Find(string path) => UiRoot.Current.FindOnScreen(path).FirstOrDefault();

    public bool IsShown(string path) => Find(path) is not null;

    public string TextOf(string path) =>
        (Find(path) ?? throw new PlayException($"'{path}' is not shown. On screen: {OnScreen}.")).Text;

    public bool CanTap(string path) => TapPointOf(path) is not null;

    /// <summary>Taps a widget as soon as a tap can reach it; one that stays hidden, covered or locked is a failure.</summary>
    public void Tap(string path, double patience = 5)
    {
        WaitUntil(() => CanTap(path), patience, $"'{path}' can be tapped");
        TapAt(TapPointOf(path).GetValueOrDefault());
    }

    public void Tap(Widget widget) =>
        TapAt(UiRoot.Current.TapPointOf(widget)
            ?? throw new PlayException($"'{widget.Name}' is out of reach. On screen: {OnScreen}."));

    public void TapAt(Vector2 point)
    {
        Point(point, down: true);
        Point(point, down: false);
    }

    /// <summary>Taps the place on screen where a point of the world is seen.</summary>
    public void TapAt(Vector3 worldPoint) => TapAt(PointOf(worldPoint));

    /// <summary>Drags the soldier of one camp slot onto another slot.</summary>
    public void Drag(int from, int to) =>
        Drag(PointOf(SlotPosition(from) + Vector3.Up), PointOf(SlotPosition(to) + Vector3.Up / 2));

    public void Drag(Vector2 from, Vector2 to, double holdSeconds = 0)
    {
        for (var frame = 0; frame <= DragFrames; frame++) Point(Maths.Lerp(from, to, (float)frame / DragFrames), down: true);
        Wait(holdSeconds + FrameClock.NominalFrame);
        Point(to, down: false);
    }

    /// <summary>Moves the pointer and plays one frame.</summary>
    public void Point(Vector2 point, bool down)
    {
        Host.Input.ReportPointer(Screen.FlipY(point), down);
        Frame();
    }

    public Vector2 PointOf(Vector3 worldPoint) =>
        Screen.FlipY((Camera.Main ?? throw new PlayException("There is no camera.")).WorldToScreen(worldPoint).AsVector2());

    public Vector3 SlotPosition(int slot) =>
        (Host.Scene.FindByTag("ActorPoint") ?? throw new PlayException("This is not the camp.")).Children[slot].Position;

    private Vector2? TapPointOf(string path) =>
        UiRoot.Current.FindOnScreen(path).Select(UiRoot.Current.TapPointOf).FirstOrDefault(point => point is not null);
}
