/*
 * Subclasses pass their texts to Show, which creates labels on demand and reuses them in later
 * calls. Font size and colour come from a copy that TakeStyle makes, so changed properties show
 * only after it runs again and Show follows. Disabling discards the labels, and the next Show
 * builds new ones.
 */
namespace Palisade.Game;

/// <summary>Lines of diagnostic text at the left edge, above every window.</summary>
public abstract class DebugOverlay : Component
{
    private readonly List<Label> _lines = [];
    private (int Size, Color Color) _style;

    /// <summary>Seconds between readings, for an overlay that takes them.</summary>
    public float UpdateTime { get; set; } = 1;

    public int fontsize { get; set; } = 40;

    public Color fontcolor { get; set; } = Color.Black;

    protected override void OnCreated() => TakeStyle();

    protected override void OnDisabled()
    {
        foreach (var line in _lines) line.RemoveFromParent();
        _lines.Clear();
    }

    protected void TakeStyle() => _style = (fontsize, fontcolor);

    protected void Show(float top, params ReadOnlySpan<string> texts)
    {
        // The list only grows here; labels beyond the texts given keep their old content.
        while (_lines.Count < texts.Length)
            _lines.Add(UiRoot.Current.Add(new Label { Touchable = false, SortingOrder = int.MaxValue }));
        for (var i = 0; i < texts.Length; i++)
        {
            var line = _lines[i];
            (line.Text, line.Color) = (texts[i], _style.Color);
            line.Style = new TextStyle { FontSize = _style.Size, Align = Vector2.Zero };
            // With top 120 and size 40, the second line starts at 160.
            line.Position = new Vector2(0, top + i * _style.Size);
            line.Size = new Vector2(Screen.Width, 1.5f * _style.Size);
        }
    }
}
