namespace Palisade.Game.Tool;

/// <summary>Masks for rays.</summary>
public static class LayerTool
{
    /// <summary>The mask that holds this layer alone.</summary>
    public static int OpenLayerMask(Layer layer) => Layers.Mask(layer.ToString());

    /// <summary>That mask with the layer closed again, which leaves it empty.</summary>
    public static int CloseLayerMask(Layer layer) => 0;
}
