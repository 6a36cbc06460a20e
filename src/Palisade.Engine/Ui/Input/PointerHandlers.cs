namespace Palisade.Engine.Ui;

/// <summary>The handlers of one kind of pointer event on one widget. The same handler added twice counts once.</summary>
public sealed class PointerHandlers
{
    private readonly List<Delegate> _handlers = [];

    public bool Any => _handlers.Count > 0;

    public void Add(Action handler) => AddOnce(handler);

    public void Add(Action<PointerEvent> handler) => AddOnce(handler);

    public void Remove(Action handler) => _handlers.Remove(handler);

    public void Remove(Action<PointerEvent> handler) => _handlers.Remove(handler);

    public void Clear() => _handlers.Clear();

    internal void Raise(PointerEvent pointer)
    {
        foreach (var handler in _handlers.ToArray())
        {
            UiRoot.Guard(handler is Action<PointerEvent> detailed ? () => detailed(pointer) : handler as Action);
        }
    }

    private void AddOnce(Delegate handler)
    {
        if (!_handlers.Contains(handler)) _handlers.Add(handler);
    }
}
