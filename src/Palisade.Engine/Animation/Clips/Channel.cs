namespace Palisade.Engine;

/// <summary>What a track changes about its object.</summary>
internal enum Channel
{
    At,
    Rot,
    Scale,
    Tint,
    Alpha,
    Visible,
}
