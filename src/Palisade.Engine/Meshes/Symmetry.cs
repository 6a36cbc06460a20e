namespace Palisade.Engine;

/// <summary>The factors that carry one side of a figure over to the other.</summary>
internal static class Symmetry
{
    public static Vector3 Position => new(-1, 1, 1);

    public static Vector3 Angles => new(1, -1, -1);
}
