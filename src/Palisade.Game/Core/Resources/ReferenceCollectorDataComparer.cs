namespace Palisade.Game.Oribel;

/// <summary>Orders a bundle's entries by name.</summary>
public sealed class ReferenceCollectorDataComparer : IComparer<ReferenceCollectorData>
{
    public int Compare(ReferenceCollectorData? x, ReferenceCollectorData? y) => string.CompareOrdinal(x?.key, y?.key);
}
