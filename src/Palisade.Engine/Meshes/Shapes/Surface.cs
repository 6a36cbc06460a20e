namespace Palisade.Engine;

/// <summary>Collects the bare triangles of one primitive.</summary>
internal sealed class Surface
{
    public List<Vector3> Corners { get; } = [];

    /// <summary>Leaves out a triangle with no area, such as those where a ring closes to a point.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c)
    {
        if (Mesh.FaceNormal(a, b, c) != Vector3.Zero) Corners.AddRange(a, b, c);
    }

    /// <summary>Skins a stack of rings. Going up y, each ring turns from +z towards +x.</summary>
    public Surface Loft(IReadOnlyList<Vector3[]> rings, bool caps = true, bool closed = true)
    {
        for (var level = 0; level + 1 < rings.Count; level++)
        {
            var (low, high) = (rings[level], rings[level + 1]);
            for (var i = 0; i < low.Length - (closed ? 0 : 1); i++)
            {
                var next = (i + 1) % low.Length;
                Triangle(low[i], low[next], high[next]);
                Triangle(low[i], high[next], high[i]);
            }
        }

        if (!caps) return this;
        for (var i = 1; i + 1 < rings[0].Length; i++)
        {
            Triangle(rings[0][0], rings[0][i + 1], rings[0][i]);
            Triangle(rings[^1][0], rings[^1][i], rings[^1][i + 1]);
        }

        return this;
    }

    public Surface Move(Func<Vector3, Vector3> move)
    {
        for (var i = 0; i < Corners.Count; i++) Corners[i] = move(Corners[i]);
        return this;
    }

    public Surface AddBackFaces()
    {
        for (int i = 0, count = Corners.Count; i < count; i += 3) Corners.AddRange(Corners[i], Corners[i + 2], Corners[i + 1]);
        return this;
    }
}
