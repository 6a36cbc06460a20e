namespace Palisade.Game.OribelAd;

/// <summary>Whether a group loads only while none of its units is ready (normal), or keeps all of them loaded (waste).</summary>
public enum GroupLoadType
{
    Normal = 0,
    Waste = 1,
}
