/*
 * Turns loose triangle corners into a vertex buffer without duplicates and an index buffer, both
 * recorded in a vertex array, so that Draw need only bind that array. Any run of triangles can be
 * drawn, in as many copies as asked.
 */
using System.Runtime.InteropServices;

namespace Palisade.Desktop.Rendering;

/// <summary>Indexed triangles on the graphics card.</summary>
internal sealed unsafe class GpuGeometry : IDisposable
{
    private readonly uint _array = Gl.Create(Gl.GenVertexArrays);
    private readonly uint _vertices = Gl.Create(Gl.GenBuffers);
    private readonly uint _indices = Gl.Create(Gl.GenBuffers);

    /// <param name="corners">Three to a triangle. Equal ones are stored, and transformed, once.</param>
    public GpuGeometry(ReadOnlySpan<GpuVertex> corners)
    {
        Triangles = corners.Length / 3;
        var places = new Dictionary<GpuVertex, int>(corners.Length);
        var indices = new int[corners.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            ref var place = ref CollectionsMarshal.GetValueRefOrAddDefault(places, corners[i], out var known);
            // The new entry is already counted, so the first gets 0. Corners A, B, C, C, B, D
            // become indices 0, 1, 2, 2, 1, 3 over four vertices.
            if (!known) place = places.Count - 1;
            indices[i] = place;
        }

        var vertices = new GpuVertex[places.Count];
        foreach (var (vertex, place) in places) vertices[place] = vertex;

        // Bound before the uploads, since the array records the index buffer and the attributes,
        // and released afterwards so that later index uploads cannot alter it.
        Gl.BindVertexArray(_array);
        Gl.Upload(Gl.ArrayBuffer, _vertices, vertices, Gl.StaticDraw);
        Gl.Upload(Gl.IndexBuffer, _indices, indices, Gl.StaticDraw);
        // The 14 floats of GpuVertex in order; the last four are Uv, Glow and Bone together.
        Gl.Layout((0, 3), (1, 3), (2, 4), (3, 4));
        Gl.BindVertexArray(0);
    }

    public int Triangles { get; }

    public void Draw(int firstTriangle, int triangles, int copies)
    {
        Gl.BindVertexArray(_array);
        // The offset is in bytes: triangle 10 starts at index 30, which is byte 120.
        Gl.DrawElementsInstanced(Gl.Triangles, triangles * 3, Gl.UnsignedInt, firstTriangle * 3 * sizeof(int), copies);
    }

    public void Dispose()
    {
        Gl.Delete(Gl.DeleteVertexArrays, _array);
        Gl.Delete(Gl.DeleteBuffers, _vertices);
        Gl.Delete(Gl.DeleteBuffers, _indices);
    }
}
