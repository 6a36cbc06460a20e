namespace Palisade.Engine;

/// <summary>A value that passes through evenly spaced points in the course of a tone.</summary>
internal sealed class Sweep(float[] points)
{
    public static Sweep Read(ContentNode node) => new([.. node.Items.Select(item => item.AsFloat())]);

    public float At(float progress)
    {
        var place = Maths.Clamp01(progress) * (points.Length - 1);
        var index = (int)place;
        return Maths.Lerp(points[index], points[Math.Min(index + 1, points.Length - 1)], place - index);
    }
}
