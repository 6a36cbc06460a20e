/*
 * Uploads a mesh the first time it is asked for, stamps it with the current frame at each Get, and
 * lets NextFrame dispose of those long unused.
 */
namespace Palisade.Desktop.Rendering;

/// <summary>Keeps the meshes that are in use on the graphics card.</summary>
internal sealed class MeshCache : IDisposable
{
    private const int KeptForFrames = 9000;

    private readonly Dictionary<Mesh, GpuMesh> _meshes = [];
    private int _made;
    private long _frame;

    public GpuMesh Get(Mesh mesh, bool isScenery)
    {
        // The scenery flag counts only at the first upload; later calls get the same GpuMesh
        // whatever they pass. Ids are not reused after removal.
        if (!_meshes.TryGetValue(mesh, out var uploaded)) uploaded = _meshes[mesh] = new GpuMesh(mesh, _made++, isScenery);
        uploaded.LastUsed = _frame;
        return uploaded;
    }

    public void NextFrame()
    {
        if (++_frame % KeptForFrames != 0) return;

        // Sweeps come every 9000 frames, so a mesh goes between 9001 and 18000 frames after its
        // last use.
        foreach (var (mesh, uploaded) in _meshes.Where(entry => _frame - entry.Value.LastUsed > KeptForFrames).ToList())
        {
            uploaded.Dispose();
            _meshes.Remove(mesh);
        }
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes.Values) mesh.Dispose();
    }
}
