namespace Palisade.Engine;

/// <summary>The callbacks that the loop makes over and over.</summary>
internal enum Phase
{
    FixedStep,
    Frame,
    Animate,
    LateFrame,
}
