namespace Palisade.Engine;

/// <summary>One playing of a clip, from its start until it runs out or is stopped.</summary>
public sealed class Voice
{
    private readonly bool _mayLoop;

    internal Voice(AudioSource source, AudioClip clip, float delay, bool mayLoop) =>
        (Source, Clip, Position, _mayLoop) = (source, clip, -MathF.Max(delay, 0), mayLoop);

    public AudioSource Source { get; }

    public AudioClip Clip { get; }

    /// <summary>Seconds into the clip; negative while its delay runs.</summary>
    public double Position { get; private set; }

    public bool Loops => _mayLoop && Source.Loop;

    /// <summary>From 0 to 1, muting included.</summary>
    public float Volume => Source.Mute ? 0 : Maths.Clamp01(Source.Volume);

    /// <summary>Whether it stands still for now: paused, waiting for its delay, or in a game that has lost focus.</summary>
    public bool IsHeld => Source.IsPaused || Position < 0 || !Source.Host.HasFocus;

    public bool IsOver { get; private set; }

    internal void Stop() => IsOver = true;

    internal void Advance(float seconds)
    {
        if (IsOver || Source.IsPaused) return;
        Position += seconds;
        if (Position < Clip.Length) return;
        if (Loops) Position %= Clip.Length;
        else IsOver = true;
    }
}
