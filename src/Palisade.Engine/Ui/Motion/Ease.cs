namespace Palisade.Engine.Ui;

/// <summary>The pace of a movement between its two ends.</summary>
public enum Ease
{
    Linear,
    QuadIn,
    QuadOut,
    QuadInOut,
    CubicIn,
    CubicOut,
    QuintOut,
    SineInOut,
    ExpoIn,
    BackIn,
    BackOut,
    BackInOut,
    ElasticOut,
    BounceOut,
}
