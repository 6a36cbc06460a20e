namespace Palisade.Game;

/// <summary>Ray casts from the main camera through the pointer.</summary>
public static class PointerRay
{
    private static Ray? Current => Camera.Main?.RayThrough(PlayerInput.Current.Pointer);

    /// <summary>Through the point of the window's world nearest to the pointer, which may have left it.</summary>
    private static Ray? InWindow => Camera.Main?.RayThrough(NearestInWindow(PlayerInput.Current));

    /// <summary>The point of the window's world nearest to the pointer: the world may go on beside the screen.</summary>
    public static Vector2 NearestInWindow(PlayerInput input) =>
        Vector2.Clamp(input.Pointer, new Vector2(input.Reach.Left, 0), new Vector2(input.Reach.Right, Screen.Height));

    public static RayHit? Cast(Layer layer, float length) => Cast(Current, layer, length);

    /// <summary>As <see cref="Cast(Layer, float)"/>, with a pointer outside the window taken back to its edge.</summary>
    public static RayHit? CastInWindow(Layer layer, float length) => Cast(InWindow, layer, length);

    private static RayHit? Cast(Ray? ray, Layer layer, float length) =>
        ray is { } through && Physics.Cast(through, out var hit, length, LayerTool.OpenLayerMask(layer)) ? hit : null;

    /// <summary>Every hit on either layer, nearest first.</summary>
    public static List<RayHit> CastAll(Layer first, Layer second, float length) =>
        Current is { } ray ? Physics.CastAll(ray, length, LayerTool.OpenLayerMask(first) | LayerTool.OpenLayerMask(second)) : [];
}
