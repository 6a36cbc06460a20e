using System.Runtime.InteropServices;

namespace Palisade.Engine;

/// <summary>One corner of a triangle. <paramref name="Glow"/> runs from 0 (lit by the scene) to 1 (shines by itself).</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct MeshVertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Vector4 Color, float Glow, float Bone = 0);
