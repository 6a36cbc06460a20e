namespace Palisade.Engine;

/// <summary>Readers for the lists that shapes and clips are written with.</summary>
internal static class ShapeFields
{
    public static IReadOnlyList<ContentNode> AtLeast(this ContentNode list, int count) =>
        list.Items.Count >= count ? list.Items : throw list.Error($"expected at least {count} entries");

    public static Vector2[] Points(this ContentNode list, int least) =>
        [.. list.AtLeast(least).Select(point => point.AsVector2())];
}
