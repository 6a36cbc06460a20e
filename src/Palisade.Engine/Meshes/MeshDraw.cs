namespace Palisade.Engine;

/// <summary>
/// One copy of a mesh. A vertex goes to the world by <see cref="DrawList.Matrices"/>[FirstMatrix + its bone].
/// The tint multiplies the vertex colours; an alpha below 1 lets things show through.
/// </summary>
public readonly record struct MeshDraw(Mesh Mesh, int FirstMatrix, Vector4 Tint);
