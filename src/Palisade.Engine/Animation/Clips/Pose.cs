namespace Palisade.Engine;

/// <summary>How far one animated object is from its rest. <paramref name="Visible"/> is null where no clip decides it.</summary>
internal record struct Pose(Vector3 Offset, Quaternion Turn, Vector3 Scale, Vector4 Tint, bool? Visible)
{
    public static Pose Rest => new(Vector3.Zero, Quaternion.Identity, Vector3.One, Vector4.One, null);

    public static void Blend(Span<Pose> poses, ReadOnlySpan<Pose> towards, float weight)
    {
        for (var i = 0; i < poses.Length; i++)
        {
            var (from, to) = (poses[i], towards[i]);
            poses[i] = new Pose(
                Vector3.Lerp(from.Offset, to.Offset, weight),
                Quaternion.Lerp(from.Turn, to.Turn, weight),
                Vector3.Lerp(from.Scale, to.Scale, weight),
                Vector4.Lerp(from.Tint, to.Tint, weight),
                weight < 0.5f ? from.Visible : to.Visible);
        }
    }
}
