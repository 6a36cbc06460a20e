namespace Palisade.Engine;

/// <summary>Draws a band through points, turned towards the camera. A picture runs along it from left to right.</summary>
public abstract class Ribbon : EffectRenderer
{
    public float StartWidth { get; set; } = 1;

    public float EndWidth { get; set; } = 1;

    public float WidthMultiplier { get; set; } = 1;

    /// <summary>Spread evenly from the start to the end.</summary>
    public Color[] Colors { get; set; } = [];

    private protected void DrawBand(DrawList list, ReadOnlySpan<Vector3> points)
    {
        (SpriteVertex Left, SpriteVertex Right) before = default;
        for (var i = 0; i < points.Length && points.Length > 1; i++)
        {
            var progress = (float)i / (points.Length - 1);
            var along = points[Math.Min(i + 1, points.Length - 1)] - points[Math.Max(i - 1, 0)];
            var width = float.Lerp(StartWidth, EndWidth, progress) * WidthMultiplier;
            var side = Vector3.Cross(along, points[i] - list.Eye).Normalized * width / 2;
            var color = Tint.AsVector * Curve.Sample(Colors, progress);
            var left = new SpriteVertex(points[i] - side, new(progress, 0), color);
            var right = new SpriteVertex(points[i] + side, new(progress, 1), color);
            if (i > 0) list.AddQuad(before.Left, before.Right, right, left);
            before = (left, right);
        }
    }
}
