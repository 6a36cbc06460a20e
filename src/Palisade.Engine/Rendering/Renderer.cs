namespace Palisade.Engine;

/// <summary>Something that is drawn with a material.</summary>
public abstract class Renderer : Component
{
    private Material? _ownCopy;

    /// <summary>The material in use. Changing its values changes everything that shares it.</summary>
    public Material? Material { get; set; }

    /// <summary>Values that hold for this renderer alone, over those of its material.</summary>
    public MaterialProperties Overrides { get; } = new();

    public bool CastsShadow { get; set; } = true;

    /// <summary>Gives this renderer a private copy of its material, once, and returns it.</summary>
    public Material OwnMaterial()
    {
        if (Material is null) throw new InvalidOperationException($"The renderer of '{Object}' has no material.");
        if (Material != _ownCopy) Material = _ownCopy = Material.Copy();
        return Material;
    }
}
