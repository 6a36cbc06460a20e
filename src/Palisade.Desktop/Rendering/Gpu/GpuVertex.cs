using System.Runtime.InteropServices;

namespace Palisade.Desktop.Rendering;

/// <summary>A corner as place.glsl reads it.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly record struct GpuVertex(Vector3 Position, Vector3 Normal, Vector4 Color, Vector2 Uv, float Glow, float Bone)
{
    /// <summary>The position, rounded so that it is the same for corners that meet.</summary>
    public Vector3 Joint => Vector3.Round(Position * 2048) / 2048;
}
