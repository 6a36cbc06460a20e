/*
 * Packs tint, lamp light and bone matrices of each copy into one block of vectors, uploads it as a
 * uniform buffer and draws from it. Draw cuts a run of copies into groups that fit the block, with
 * one instanced call for each group, or one call per wanted patch when a group is a single copy.
 * Sprites go through the same block with an identity matrix, and UploadSprites must have sent the
 * list's vertices before DrawSprites draws from them.
 */
using System.Runtime.InteropServices;

namespace Palisade.Desktop.Rendering;

/// <summary>Sends the copies of a mesh, and runs of sprites, to the graphics card.</summary>
internal sealed unsafe class Batcher : IDisposable
{
    private const int BlockLength = 1024;

    private readonly Vector4[] _block = new Vector4[BlockLength];
    private readonly uint _copies = Gl.Create(Gl.GenBuffers);
    private readonly uint _spriteArray = Gl.Create(Gl.GenVertexArrays);
    private readonly uint _spriteBuffer = Gl.Create(Gl.GenBuffers);

    public Batcher()
    {
        Gl.BindVertexArray(_spriteArray);
        Gl.BindBuffer(Gl.ArrayBuffer, _spriteBuffer);
        Gl.Layout((0, 3), (3, 2), (2, 4));
        Gl.BindVertexArray(0);
    }

    /// <summary>Counts the draw calls, while a frame is metered.</summary>
    public PassMeter? Meter { get; set; }

    /// <summary>How many triangles of meshes have been sent, counting each copy.</summary>
    public long TrianglesSent { get; private set; }

    /// <summary>Whether a run can take the shader that reads one fixed matrix, which is much the faster in software.</summary>
    public static ShaderOptions OptionsFor(ReadOnlySpan<DrawItem> run) =>
        run is [{ Mesh: null or { BoneCount: 1 } }] ? ShaderOptions.Single : ShaderOptions.None;

    public void UploadSprites(DrawList list) =>
        Gl.Upload(Gl.ArrayBuffer, _spriteBuffer, CollectionsMarshal.AsSpan(list.Triangles), Gl.StreamDraw);

    public void DrawSprites(in DrawItem item)
    {
        Put(0, item, [Matrix4x4.Identity]);
        UploadBlock();
        Meter?.CountDraw();
        Gl.BindVertexArray(_spriteArray);
        Gl.DrawArrays(Gl.Triangles, item.First, item.SpriteVertices);
    }

    /// <param name="run">Copies of one mesh.</param>
    /// <param name="wanted">Says which patches of a lone copy are worth drawing.</param>
    public void Draw(ShaderProgram program, ReadOnlySpan<DrawItem> run, DrawList list, MeshForm form, Func<Box, bool> wanted)
    {
        if (run[0].Mesh is not { } mesh) return;

        var matrices = CollectionsMarshal.AsSpan(list.Matrices);
        var geometry = mesh[form];
        // Two vectors for tint and light and three per bone: one bone makes 5, so 204 copies fit a
        // block; 20 bones make 62, so 16 fit. The loop advances only if a copy fits, which limits
        // a mesh to 340 bones.
        var stride = 2 + 3 * mesh.BoneCount;
        program.Set("copyStride", stride);
        // Mirroring reverses the winding of triangles. The first item speaks for the whole run, so
        // its items must agree, as BatchesWith requires.
        Gl.FrontFace(run[0].IsMirrored ? Gl.CounterClockwise : Gl.Clockwise);
        while (!run.IsEmpty)
        {
            var copies = Math.Min(run.Length, BlockLength / stride);
            for (var i = 0; i < copies; i++) Put(i * stride, run[i], matrices.Slice(run[i].First, mesh.BoneCount));
            UploadBlock();

            // Patches can be skipped only for a lone copy, since an instanced call draws the same
            // triangles for all copies. The remainder of a long run counts as lone too: 205 copies
            // of one bone go as 204 and 1.
            if (copies > 1 || mesh.Patches.Count == 1)
            {
                Meter?.CountDraw();
                geometry.Draw(0, geometry.Triangles, copies);
                TrianglesSent += (long)geometry.Triangles * copies;
            }
            else
            {
                foreach (var (first, count, bounds) in mesh.Patches)
                {
                    // The run has been cut down to the current copy, so its first matrix places
                    // the patch.
                    if (!wanted(bounds.Transformed(matrices[run[0].First]))) continue;

                    Meter?.CountDraw();
                    geometry.Draw(first, count, 1);
                    TrianglesSent += count;
                }
            }

            run = run[copies..];
        }
    }

    public void Dispose()
    {
        Gl.Delete(Gl.DeleteBuffers, _copies);
        Gl.Delete(Gl.DeleteBuffers, _spriteBuffer);
        Gl.Delete(Gl.DeleteVertexArrays, _spriteArray);
    }

    private void Put(int place, in DrawItem item, ReadOnlySpan<Matrix4x4> bones)
    {
        _block[place++] = item.Tint;
        _block[place++] = new Vector4(item.LampLight, 0);
        foreach (var bone in bones)
        {
            // Transposing moves the translation into the fourth components, so the last row of an
            // affine matrix is constant and can be left out.
            var rows = Matrix4x4.Transpose(bone);
            (_block[place++], _block[place++], _block[place++]) = (rows.X, rows.Y, rows.Z);
        }
    }

    private void UploadBlock()
    {
        Gl.Upload(Gl.UniformBuffer, _copies, _block, Gl.StreamDraw);
        Gl.BindBufferBase(Gl.UniformBuffer, ShaderProgram.CopiesBlock, _copies);
    }
}
