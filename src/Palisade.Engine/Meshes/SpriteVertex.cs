using System.Runtime.InteropServices;

namespace Palisade.Engine;

/// <summary>A world-space corner of an unlit, two-sided triangle. Texture coordinates start at the bottom left.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct SpriteVertex(Vector3 Position, Vector2 Uv, Vector4 Color);
