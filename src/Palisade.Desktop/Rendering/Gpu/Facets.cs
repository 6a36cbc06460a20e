namespace Palisade.Desktop.Rendering;

/// <summary>Ways of re-cutting triangles, three corners each, so that they are cheaper to draw.</summary>
internal static class Facets
{
    private const float LongestEdgeAtCentre = 3.2f, LongestEdgePerDistance = 0.3f;

    /// <summary>
    /// Lamplight, haze and vignette are worked out for corners, so long edges are halved: most finely in the middle of the
    /// scenery, where the lamps stand. Neighbours halve a shared edge alike, so no cracks open.
    /// </summary>
    public static void Divide(in GpuVertex a, in GpuVertex b, in GpuVertex c, List<GpuVertex> pieces)
    {
        var (ab, worstOther) = (Excess(a, b), MathF.Max(Excess(b, c), Excess(c, a)));
        if (!(MathF.Max(ab, worstOther) > 1))
        {
            pieces.AddRange(a, b, c);
        }
        else if (ab < worstOther)
        {
            Divide(b, c, a, pieces);
        }
        else
        {
            var middle = a with
            {
                Position = (a.Position + b.Position) / 2,
                Color = (a.Color + b.Color) / 2,
                Uv = (a.Uv + b.Uv) / 2,
            };
            Divide(a, middle, c, pieces);
            Divide(middle, b, c, pieces);
        }
    }

    /// <summary>
    /// For a shader that colours a whole triangle from its last corner. The other two only give a place, so they are borrowed
    /// from the neighbours, and far fewer distinct corners are left to transform.
    /// </summary>
    public static GpuVertex[] ColouredByLastCorner(GpuVertex[] corners)
    {
        var result = new GpuVertex[corners.Length];
        var leaders = new Dictionary<(Vector3, float), GpuVertex>();
        for (var first = 0; first < corners.Length; first += 3)
        {
            var color = (corners[first].Color + corners[first + 1].Color + corners[first + 2].Color) / 3;
            var last = Enumerable.Range(0, 3).MinBy(i => Cost(corners[first + i] with { Color = color }));
            for (var i = 0; i < 3; i++) result[first + i] = corners[first + (last + 1 + i) % 3] with { Color = color };

            ref var leader = ref result[first + 2];
            if (Cost(leader) == 0) leader = leaders[(leader.Joint, leader.Bone)];
            else leaders[(leader.Joint, leader.Bone)] = leader;
        }

        for (var i = 0; i < result.Length; i++)
        {
            var place = (result[i].Joint, result[i].Bone);
            if (i % 3 < 2 && !leaders.TryAdd(place, result[i])) result[i] = leaders[place];
        }

        return result;

        // Best is a corner that already leads a triangle of the same face, then one that leads none.
        int Cost(GpuVertex corner) => !leaders.TryGetValue((corner.Joint, corner.Bone), out var known) ? 1
            : (known.Color, known.Glow) == (corner.Color, corner.Glow) && Vector3.Dot(known.Normal, corner.Normal) > 0.9995f ? 0
            : 2;
    }

    /// <summary>The same triangles with shared corners and rounded normals.</summary>
    public static GpuVertex[] Welded(GpuVertex[] corners)
    {
        var normals = new Dictionary<(Vector3, float), Vector3>();
        for (var i = 0; i < corners.Length; i++)
        {
            // Weighted by angle, or a face cut into many slivers would pull the corner its way.
            var (corner, first) = (corners[i], i - i % 3);
            var a = corners[first + (i + 1) % 3].Position - corner.Position;
            var b = corners[first + (i + 2) % 3].Position - corner.Position;
            var angle = MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b));
            var place = (corner.Joint, corner.Bone);
            normals[place] = normals.GetValueOrDefault(place) + corner.Normal * angle;
        }

        return Array.ConvertAll(corners, corner =>
            new GpuVertex(corner.Joint, normals[(corner.Joint, corner.Bone)], default, default, 0, corner.Bone));
    }

    /// <summary>Roughly how tall a figure stands, judged by its surface, since its bones lie in no particular pose.</summary>
    public static float HeightOf(GpuVertex[] corners)
    {
        const float AreaAtUnitHeight = 2.2f;
        var area = corners.Chunk(3)
            .Sum(t => Vector3.Cross(t[1].Position - t[0].Position, t[2].Position - t[0].Position).Length() / 2);
        return MathF.Sqrt(area / AreaAtUnitHeight);
    }

    private static float Excess(in GpuVertex from, in GpuVertex to) => Vector3.Distance(from.Position, to.Position)
        / MathF.Max(LongestEdgeAtCentre, (from.Position + to.Position).Length() / 2 * LongestEdgePerDistance);
}
