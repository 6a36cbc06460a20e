namespace Palisade.Engine.Ui;

/// <summary>A view that takes taps over its whole box and gives way under the pointer.</summary>
public class Button : View
{
    /// <summary>The controller, if the button has one, whose page 1 is the selected look.</summary>
    internal const string SelectedController = "selected";

    private const float SinkDepth = 6;
    private const float SinkScale = 0.95f;

    // A quick tap still shows: the button stays down through the frame in which it is released, and this long after its press.
    private const double ShortestPress = 0.12;

    private double _pressedAt = double.NegativeInfinity;
    private long _releasedIn = -1;

    /// <summary>Whether a tap flips <see cref="Selected"/>, before the handlers run.</summary>
    public bool Toggles { get; set; }

    public bool Selected
    {
        get;
        set
        {
            field = value;
            FindController(SelectedController)?.Page = value ? 1 : 0;
        }
    }

    /// <summary>Whether the button shrinks when pressed; one with a child "lip" sinks onto that instead.</summary>
    public bool GivesWay { get; set; } = true;

    public bool IsDown { get; private set; }

    /// <summary>Whether the button is drawn pressed: while it is down, and a moment longer after a quick tap.</summary>
    public bool LooksDown => IsDown || Time.Frame == _releasedIn || Time.Real < _pressedAt + ShortestPress;

    /// <summary>
    /// How a child is displaced while the button is down. It is applied in drawing only, and disturbs no animation.
    /// </summary>
    public Matrix3x2 PressOf(Widget child)
    {
        if (!LooksDown || !GivesWay || child.Name == "lip") return Matrix3x2.Identity;
        return Find<Widget>("lip") is null
            ? Matrix3x2.CreateScale(SinkScale, Size / 2)
            : Matrix3x2.CreateTranslation(0, SinkDepth);
    }

    internal void Sink(bool down)
    {
        if (down) _pressedAt = Time.Real;
        else if (IsDown) _releasedIn = Time.Frame;
        IsDown = down;
    }

    internal void Flip() => Selected ^= Toggles;

    private protected override bool SolidByNature => true;
}
