namespace Palisade.Engine.Ui;

/// <summary>A view whose child "bar" is filled by the share that its value is of its maximum.</summary>
public class ProgressBar : View
{
    private double _value;
    private Tween? _tween;

    public double Max
    {
        get;
        set
        {
            field = value;
            Show(_value);
        }
    } = 100;

    /// <summary>Setting it ends a running <see cref="TweenValue"/>.</summary>
    public double Value
    {
        get => _value;
        set
        {
            _tween?.Kill();
            Show(_value = value);
        }
    }

    /// <summary>The value reads back at once; the bar follows at an even pace.</summary>
    public Tween TweenValue(double to, float seconds)
    {
        _tween?.Kill();
        _value = to;
        return _tween = Tween.To(ShownValue, to, seconds, Show).Eased(Ease.Linear).For(this);
    }

    private double ShownValue { get; set; }

    private void Show(double value)
    {
        ShownValue = value;
        Find<Fillable>("bar")?.FillAmount = Max > 0 ? (float)(value / Max) : 0;
    }
}
