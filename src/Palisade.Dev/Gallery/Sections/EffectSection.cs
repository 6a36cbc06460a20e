using Palisade.Desktop.Rendering;
using SkiaSharp;

namespace Palisade.Dev;

/// <summary>Film strips of the effects through the battle's camera angle, each spread over the time for which it shows.</summary>
public sealed class EffectSection : IGallerySection
{
    private const int Frames = 8, Size = 180, LongestTake = 300, EndlessTake = 60;
    private const float LeastReach = 2, SmallestReach = 0.02f, FlightPerFrame = 0.5f;
    private static readonly Vector3 SheetFacing = new(-52.5f, 0, 0);

    public void Draw(Gallery gallery) =>
        gallery.SaveSheets(
            "effects", Turntable.Templates(gallery, "effects", Turntable.IsEffect), 1, 8, name => Film(gallery, name));

    private static IEnumerable<SKBitmap> Film(Gallery gallery, string template)
    {
        var (framing, first, last, lift) = Rehearse(gallery, template);
        using var table = new Turntable(gallery, template);
        table.Lift(lift);
        var played = 0;
        for (var frame = 0; frame < Frames; frame++)
        {
            // Closer together at the start, where most effects do the most.
            var due = first + MathF.Pow((frame + 0.5f) / Frames, 1.4f) * (last - first);
            for (; played <= due; played++) Step(table);
            yield return table.Shoot(framing, Size, Size);
        }

        var (from, until) = (first * FrameClock.NominalFrame, last * FrameClock.NominalFrame);
        Console.WriteLine($"  {template}: {from:0.0} s to {until:0.0} s, {framing.HeightAt(1):0} units across");
    }

    /// <returns>Also how far to raise the effect so that no part of it sinks under the floor.</returns>
    private static (Framing Framing, int First, int Last, float Lift) Rehearse(Gallery gallery, string template)
    {
        using var table = new Turntable(gallery, template);
        var framing = Turntable.FromCamp;
        var (first, last, lowest) = (-1, 0, 0f);
        for (var frame = 0; frame < LongestTake && !table.Subject.IsDestroyed; frame++)
        {
            Step(table);
            if (Turntable.FromCamp.Including(table.Subject).Bounds is not { IsEmpty: false } seen) continue;

            (first, last) = (first < 0 ? frame : first, frame);
            framing = framing with { Bounds = framing.Bounds.With(seen) };
            lowest = MathF.Min(lowest, table.Lowest ?? 0);
        }

        // A small effect is filmed at its own size: the frame holds at least a little more than the effect.
        var size = framing.Bounds.IsEmpty ? Vector3.Zero : framing.Bounds.Size;
        var reach = Math.Clamp(MathF.Max(size.X, MathF.Max(size.Y, size.Z)) * 0.6f, SmallestReach, LeastReach);
        var least = Box.Empty.With(framing.Bounds.IsEmpty ? Vector3.Zero : framing.Bounds.Center).Grown(reach);
        first = Math.Max(first, 0);
        if (last == LongestTake - 1) last = first + EndlessTake;
        var raised = framing.Bounds.With(least);
        var up = Quaternion.Conjugate(framing.Rotation).Rotate(Vector3.UnitY * -lowest);
        return (framing with { Bounds = new Box(raised.Min + up, raised.Max + up) }, first, last, -lowest);
    }

    private static void Step(Turntable table)
    {
        // A sprite sheet waits to be played, and has no camera here to turn to.
        if (table.Subject is { IsActive: true } subject && subject.Find<HTExplosion>() is { m_IsPlay: false } sheet)
        {
            subject.Angles = SheetFacing;
            sheet.Play();
        }

        // A trail shows only behind something that moves, so the missiles fly in a circle.
        if (table.Subject.FindInChildren<TrailRenderer>() is not null && table.Subject.FindInChildren<AnimationPlayer>() is null)
        {
            table.Subject.Position = table.Subject.Position with { Y = LeastReach };
            table.Subject.Rotate(new Vector3(0, 9, 0));
            table.Subject.Translate(Vector3.UnitZ * FlightPerFrame);
        }

        table.Host.Advance();
    }
}
