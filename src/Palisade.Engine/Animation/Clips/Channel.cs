namespace Palisade.Engine;

/// <summary>What a track changes about its object.</summary>
internal enum Channel
{
    At,
    Rotate,
    Scale,
    Tint,
    Alpha,
    Visible,
}
