namespace Palisade.Engine;

/// <summary>The scene layers, which content names under the kind "layers". Layer 0 is always "Default".</summary>
public static class Layers
{
    public const int All = ~0;

    public static int Index(string name)
    {
        if (name == "Default") return 0;
        if (Host.Current.Content.Find("layers", name) is { } layer) return layer.AsInt();

        Host.Current.Log.Missing("layer", name);
        return 0;
    }

    public static int Mask(params ReadOnlySpan<string> names)
    {
        var mask = 0;
        foreach (var name in names) mask |= 1 << Index(name);
        return mask;
    }
}
