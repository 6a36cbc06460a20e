namespace Palisade.Engine;

/// <summary>How a motion arrives at a key.</summary>
internal enum KeyEase
{
    Smooth,
    Linear,
    In,
    Out,
    Back,
    Bounce,
    Elastic,
    Step,
}
