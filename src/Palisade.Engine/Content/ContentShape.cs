namespace Palisade.Engine;

/// <summary>The forms of a <see cref="ContentNode"/>.</summary>
internal enum ContentShape
{
    Scalar,
    List,
    Map,

    /// <summary>"~": takes an inherited key away.</summary>
    Removed,
}
