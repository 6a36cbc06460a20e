/*
 * Turns one child definition into the copies its "repeat" asks for, each with its name, its
 * placeholders filled in and a Cell that says how far to shift and turn it. Expand drives this
 * lazily, with Substitute filling the texts and CellOf working out the place. A child without
 * "repeat" comes back as it is, with a zero Cell.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Palisade.Engine.Ui;

/// <summary>Expands a child with "repeat" into its copies: in a row, a column, a grid or a ring.</summary>
internal static partial class Repetition
{
    public static IEnumerable<(ContentNode Node, string Name, Cell Cell)> Expand(ContentNode child)
    {
        if (child["repeat"] is not { } repeat) return [(child, child.Name, default)];

        repeat.AllowOnly("count", "each", "from", "step", "columns", "ring", "angle", "upright");
        var items = repeat.ItemsOf("each");
        // A list under "each" decides the number of copies, and "count" is read only without one.
        var count = items.Count > 0 ? items.Count : repeat.Int("count");
        return Enumerable.Range(0, count).Select(index =>
        {
            var number = child.WithScalar((repeat.Int("from", 0) + index).ToString(CultureInfo.InvariantCulture));
            var item = items.ElementAtOrDefault(index);
            // Any other name is looked up as a field of the item; a null result becomes an error
            // in Substitute.
            ContentNode? ValueOf(string name) => name switch { "i" => number, "item" => item, _ => item?[name] };
            var name = Substitute(child.WithScalar(child.Name), ValueOf).AsText();
            // "repeat" must go first, because Substitute leaves a map that has one untouched.
            var copy = Substitute(child.Without("repeat"), ValueOf);
            return (copy, name, CellOf(repeat, index, count, Layout.AnchorOf(copy)));
        });
    }

    private static Cell CellOf(ContentNode repeat, int index, int count, Vector2 anchor)
    {
        if (repeat["ring"] is { } radius)
        {
            var degrees = repeat.Float("angle", 0) + 360f * index / count;
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
            // Zero degrees points up, as y grows downwards, and angles run clockwise: four copies
            // stand at the top, right, bottom and left.
            return new Cell(new Vector2(sin, -cos) * radius.AsFloat(), repeat.Bool("upright") ? 0 : degrees);
        }

        // The anchor places the whole block, so that a centred row is centred however long it is.
        var step = repeat.Vector2("step", default);
        if (repeat["columns"]?.AsInt() is not { } columns) return new Cell(step * (new Vector2(index) - anchor * (count - 1)), 0);
        var row = index / columns;
        // The last column of this row and the last row. Of 5 copies in 3 columns, the second row
        // ends at column 1, so a centred anchor puts its two copies at -0.5 and 0.5 steps.
        var last = new Vector2(Math.Min(columns, count - row * columns) - 1, (count - 1) / columns);
        return new Cell(step * (new Vector2(index % columns, row) - anchor * last), 0);
    }

    private static ContentNode Substitute(ContentNode node, Func<string, ContentNode?> valueOf)
    {
        if (node.IsList) return node.WithChildren(node.Items.Select(item => Substitute(item, valueOf)));
        if (node.IsMap)
        {
            // A nested repeat keeps its placeholders for its own expansion.
            return node.Has("repeat") ? node : node.WithChildren(node.Entries.Select(entry => Substitute(entry, valueOf)));
        }

        var whole = Placeholder().Match(node.Scalar);
        if (!whole.Success) return node;
        // A text that is nothing but a placeholder takes the whole node, so an item may be a list
        // or a map; "row <i>" can only take text.
        if (whole.Length == node.Scalar.Length) return ValueOf(whole).WithKey(node.Key);
        return node.WithScalar(Placeholder().Replace(node.Scalar, use => ValueOf(use).AsText()));

        ContentNode ValueOf(Match use) => valueOf(use.Groups[1].Value) ?? throw node.Error($"the repeat gives no {use.Value}");
    }

    [GeneratedRegex(@"<(\w+)>")]
    private static partial Regex Placeholder();

    /// <summary>How one copy is displaced and turned.</summary>
    public readonly record struct Cell(Vector2 Shift, float Rotation);
}
