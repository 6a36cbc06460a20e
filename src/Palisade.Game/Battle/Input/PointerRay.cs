namespace Palisade.Game;

/// <summary>Ray casts from the main camera through the pointer.</summary>
public static class PointerRay
{
    private static Ray? Current => Camera.Main?.RayThrough(PlayerInput.Current.Pointer);

    /// <summary>Through the point of the window nearest to the pointer, which may have left it.</summary>
    private static Ray? InWindow =>
        Camera.Main?.RayThrough(Vector2.Clamp(PlayerInput.Current.Pointer, Vector2.Zero, new Vector2(Screen.Width, Screen.Height)));

    public static RayHit? Cast(Layer layer, float length) => Cast(Current, layer, length);

    /// <summary>As <see cref="Cast(Layer, float)"/>, with a pointer outside the window taken back to its edge.</summary>
    public static RayHit? CastInWindow(Layer layer, float length) => Cast(InWindow, layer, length);

    private static RayHit? Cast(Ray? ray, Layer layer, float length) =>
        ray is { } through && Physics.Cast(through, out var hit, length, LayerTool.OpenLayerMask(layer)) ? hit : null;

    /// <summary>Every hit on either layer, nearest first.</summary>
    public static List<RayHit> CastAll(Layer first, Layer second, float length) =>
        Current is { } ray ? Physics.CastAll(ray, length, LayerTool.OpenLayerMask(first) | LayerTool.OpenLayerMask(second)) : [];
}
