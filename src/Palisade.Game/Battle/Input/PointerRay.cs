namespace Palisade.Game;

/// <summary>Ray casts from the main camera through the pointer.</summary>
public static class PointerRay
{
    private static Ray? Current => Camera.Main?.RayThrough(PlayerInput.Current.Pointer);

    public static RayHit? Cast(Layer layer, float length) =>
        Current is { } ray && Physics.Cast(ray, out var hit, length, LayerTool.OpenLayerMask(layer)) ? hit : null;

    /// <summary>Every hit on either layer, nearest first.</summary>
    public static List<RayHit> CastAll(Layer first, Layer second, float length) =>
        Current is { } ray ? Physics.CastAll(ray, length, LayerTool.OpenLayerMask(first) | LayerTool.OpenLayerMask(second)) : [];
}
