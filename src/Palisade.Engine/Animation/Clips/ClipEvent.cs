namespace Palisade.Engine;

/// <summary>A named moment of a clip, <paramref name="Time"/> seconds after its start.</summary>
public sealed record ClipEvent(string Name, float Time, int IntParameter = 0);
