/*
 * Packs numbers, points, colours and flags into one vector, so that they share a single type; text
 * and other objects travel in Reference. Nothing records which kind was stored, so the reader must
 * pick the matching property.
 */
namespace Palisade.Engine.Ui;

/// <summary>The value of any widget property: up to four numbers, or an object.</summary>
internal readonly record struct PropertyValue(Vector4 Numbers, object? Reference = null)
{
    public float Number => Numbers.X;

    public Vector2 Point => new(Numbers.X, Numbers.Y);

    public Color Color => Color.From(Numbers);

    public bool Flag => Numbers.X != 0;

    public string Text => Reference as string ?? "";

    /// <summary>
    /// Fills both X and Y, so that a single number also reads as a point: 2 gives (2, 2).
    /// </summary>
    public static PropertyValue Of(float number) => Of(new Vector2(number));

    public static PropertyValue Of(Vector2 point) => new(new Vector4(point, 0, 0));

    public static PropertyValue Of(Color color) => new(color.AsVector);

    public static PropertyValue Of(bool flag) => Of(flag ? 1 : 0);

    public static PropertyValue Of(object? reference) => new(default, reference);
}
