namespace Palisade.Engine;

/// <summary>The places in a frame at which waiting routines go on.</summary>
internal enum ResumePoint
{
    Frame,
    FixedStep,
    EndOfFrame,
}
