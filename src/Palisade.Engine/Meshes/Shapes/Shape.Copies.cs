/*
 * Multiplies a part's finished solids into copies and joins them in one shape. Place keeps a list
 * of matrices that starts with the part's own scale and turn; Repeat, Ring, Scatter and the listed
 * places multiply it in that order, so a repeat of 3 in a ring of 4 gives 12 copies. Each copy is
 * then moved by "at". Mirroring comes last, so it reflects across the origin of the surrounding
 * space and not the part's centre.
 */
namespace Palisade.Engine;

internal sealed partial class Shape
{
    private static Shape Place(ContentNode part, Shape[] choices)
    {
        var at = part.Vector3("at", default);
        List<Matrix4x4> copies =
            [Matrix4x4.CreateScale(part.Vector3("scale", Vector3.One)) * Turn(part.Vector3("rotate", default))];
        // The new list is built in full before it replaces the old one that it reads. The left
        // matrix acts first, so each later step moves the earlier arrangement as a whole.
        void Multiply(List<Matrix4x4> places) => copies = [.. places.SelectMany(place => copies.Select(copy => copy * place))];

        if (part["repeat"] is { } repeat) Multiply([.. Repeat(repeat)]);
        if (part["ring"] is { } ring) Multiply([.. Ring(ring)]);
        if (part["scatter"] is { } scatter) Multiply([.. Scatter(scatter, at)]);
        if (part["places"] is { } places)
        {
            Multiply([.. places.Items.Select(place => Matrix4x4.CreateTranslation(place.AsVector3()))]);
        }

        var shape = new Shape();
        var noise = new Noise(part.Int("seed", 0));
        var shade = part["scatter"]?.Float("shade", 0) ?? 0;
        foreach (var copy in copies)
        {
            // Draws the choice first and the brightness second, so adding or reordering draws
            // changes how existing seeds look.
            shape.Add(choices[noise.Index(choices.Length)], copy * Matrix4x4.CreateTranslation(at), 1 + noise.Signed() * shade);
        }

        return part.ItemsOf("mirror").Aggregate(shape, (half, axis) => half.WithReflection(ReadAxis(axis)));
    }

    private static Matrix4x4 Turn(Vector3 angles) => Matrix4x4.CreateFromQuaternion(Quaternion.Euler(angles));

    private static IEnumerable<Matrix4x4> Repeat(ContentNode repeat)
    {
        repeat.AllowOnly("count", "step", "rotate", "scale", "centered");
        var count = repeat.Int("count");
        // A centred row of 4 runs from -1.5 to 1.5 steps. The scale is not centred: its power is
        // i, so the first copy keeps its full size.
        var first = repeat.Bool("centered") ? (1 - count) / 2f : 0;
        return Enumerable.Range(0, count).Select(i => Matrix4x4.CreateScale(MathF.Pow(repeat.Float("scale", 1), i))
            * Turn(repeat.Vector3("rotate", default) * (first + i))
            * Matrix4x4.CreateTranslation(repeat.Vector3("step", default) * (first + i)));
    }

    private static IEnumerable<Matrix4x4> Ring(ContentNode ring)
    {
        ring.AllowOnly("count", "radius", "arc", "from");
        var (count, arc) = (ring.Int("count"), ring.Float("arc", Primitives.FullTurn));
        var whole = arc >= Primitives.FullTurn;
        // A whole ring divides by count, or its last copy would land on the first. A shorter arc
        // fills both ends around +z: 3 copies over 90 stand at -45, 0 and 45. Max keeps a single
        // copy from dividing by zero.
        var (from, step) = (ring.Float("from", whole ? 0 : -arc / 2), arc / (whole ? count : Math.Max(count - 1, 1)));
        return Enumerable.Range(0, count)
            .Select(i => Matrix4x4.CreateTranslation(0, 0, ring.Float("radius", 0)) * Turn(new Vector3(0, from + i * step, 0)));
    }

    private static IEnumerable<Matrix4x4> Scatter(ContentNode scatter, Vector3 at)
    {
        const int TriesPerCopy = 40;
        scatter.AllowOnly([.. Region.Fields, "count", "seed", "avoid", "spacing", "scale", "turn", "tilt", "shade"]);
        var (area, avoided) = (new Region(scatter), scatter.ItemsOf("avoid").Select(Region.Alone).ToList());
        var (count, spacing, tilt) = (scatter.Int("count"), scatter.Float("spacing", 0), scatter.Float("tilt", 0));
        var noise = new Noise(scatter.Int("seed", 1));
        var taken = new List<Vector2>();
        // Rejected spots use up tries too, so a crowded region yields fewer than count copies
        // instead of looping for ever.
        for (var tries = count * TriesPerCopy; tries > 0 && taken.Count < count; tries--)
        {
            var spot = area.Min + (area.Max - area.Min) * new Vector2(noise.Next(), noise.Next());
            // The area is in the part's own coordinates, but the avoided regions are in those that
            // "at" is given in, hence the shift.
            if (area.Distance(spot) > 0 || avoided.Exists(region => region.Distance(spot + new Vector2(at.X, at.Z)) < 0))
            {
                continue;
            }
            if (taken.Exists(other => Vector2.Distance(other, spot) < spacing)) continue;

            taken.Add(spot);
            yield return Matrix4x4.CreateScale(noise.Between(scatter.Vector2("scale", Vector2.One)))
                * Turn(noise.InCube() * new Vector3(tilt, scatter.Float("turn", 180), tilt))
                * Matrix4x4.CreateTranslation(spot.X, 0, spot.Y);
        }
    }

    /// <summary>
    /// Builds a new shape because Add cannot read the list that it is growing.
    /// </summary>
    private Shape WithReflection(int axis)
    {
        var flip = Vector3.One;
        flip[axis] = -1;
        var both = new Shape();
        both.Add(this, Matrix4x4.Identity);
        both.Add(this, Matrix4x4.CreateScale(flip));
        return both;
    }
}
