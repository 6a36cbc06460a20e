/*
 * Reads the "bones" entries in one pass into a list of bones and a single mesh. An entry may name
 * only bones before it, as its parent or as the twin it mirrors, and Earlier enforces this. That
 * order lets users of Bones work out each parent before its children.
 */
namespace Palisade.Engine;

/// <summary>A skeleton with rigid parts on its bones, all in one mesh.</summary>
[ContentKind("figures", Shared = true)]
public sealed class Figure
{
    private readonly List<Bone> _bones = [];

    public Figure(ContentNode definition)
    {
        definition.AllowOnly("bones");
        var bones = definition.Get("bones");
        var vertices = new List<MeshVertex>();
        foreach (var bone in bones.Entries)
        {
            bone.AllowOnly("parent", "at", "rotate", "scale", "hidden", "mirrorOf", "parts");
            // One bone is added per entry, so an index into _bones also fits bones.Entries.
            var twin = bone["mirrorOf"] is { } name ? bones.Entries[Earlier(name)] : null;
            var shape = bone["parts"] is { } parts ? Shape.Group(parts) : new Shape();
            if (twin?["parts"] is { } twinParts) shape.Add(Shape.Group(twinParts), Matrix4x4.CreateScale(Symmetry.Position));
            // The count is the index this bone is about to get, so the vertices must be finished
            // before it is added.
            vertices.AddRange(shape.Finish(_bones.Count));

            // The entry's own fields win. Missing ones for place, turn and scale come from the
            // twin, the first two mirrored; parent and hidden are not inherited.
            _bones.Add(new Bone(
                bone.Key,
                bone["parent"] is { } parent ? Earlier(parent) : -1,
                bone.Vector3("at", (twin?.Vector3("at", default) ?? default) * Symmetry.Position),
                Quaternion.Euler(bone.Vector3("rotate", (twin?.Vector3("rotate", default) ?? default) * Symmetry.Angles)),
                bone.Vector3("scale", twin?.Vector3("scale", Vector3.One) ?? Vector3.One),
                bone.Bool("hidden")));
        }

        Mesh = new Mesh(vertices);
    }

    /// <summary>Parents come before their children.</summary>
    public IReadOnlyList<Bone> Bones => _bones;

    public Mesh Mesh { get; }

    /// <summary>-1 when there is no such bone.</summary>
    public int IndexOf(string bone) => _bones.FindIndex(known => known.Name == bone);

    /// <summary>
    /// The bone being read is not in the list yet, so naming itself fails too and parents cannot
    /// form a loop.
    /// </summary>
    private int Earlier(ContentNode name) =>
        IndexOf(name.AsText()) is var index and >= 0
            ? index
            : throw name.Error($"there is no bone '{name.AsText()}' before this one");
}
