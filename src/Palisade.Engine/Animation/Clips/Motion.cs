namespace Palisade.Engine;

/// <summary>A clip as it was authored. It never changes, so hosts share it.</summary>
internal sealed record Motion(string Name, float Length, bool Loop, Track[] Tracks, ClipEvent[] Events)
{
    public void Sample(float phase, Span<Pose> poses)
    {
        foreach (var track in Tracks) track.Sample(phase, ref poses[track.Target]);
    }
}
