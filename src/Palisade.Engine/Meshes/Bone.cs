namespace Palisade.Engine;

/// <summary>
/// A joint of a figure at rest, relative to an earlier bone, or to the figure when <paramref name="Parent"/> is -1.
/// </summary>
public sealed record Bone(string Name, int Parent, Vector3 At, Quaternion Rotation, Vector3 Scale, bool Hidden);
