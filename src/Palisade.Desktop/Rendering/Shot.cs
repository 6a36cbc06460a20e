/*
 * Turns a sequence of renderers into the sorted draw lists of one picture. Gather empties the
 * lists, then Add lets each renderer write into List and makes a DrawItem from its appearance,
 * which AddMesh completes, culls and files for each mesh. A mesh may land both in a caster list
 * and in Solids or Veils. Items point into List by index, so they hold only until the next Gather.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Palisade.Desktop.Rendering;

/// <summary>
/// Everything in one picture, gathered from the renderers, culled and put in drawing order. Reused for each picture.
/// </summary>
internal sealed class Shot(ShadowMap shadow, MeshCache meshes, TextureCache textures)
{
    /// <summary>Smaller things come and go too often to be worth a redraw of the scenery's shadow.</summary>
    private const int LeastStillTriangles = 400;
    /// <summary>
    /// An item whose alpha is below 0.004 is dropped; a mesh at 0.996 or more counts as opaque.
    /// </summary>
    private const float Invisible = 0.004f, SmallFigurePixels = 110;

    /// <summary>
    /// Outlives a single picture, so that stillness can be judged across pictures; the weak keys do
    /// not keep a discarded renderer alive.
    /// </summary>
    private readonly ConditionalWeakTable<Renderer, Appearance> _appearances = [];
    private readonly Material _plainMesh = new("plain mesh", ShaderNames.Scenery);
    private readonly Material _plainFigure = new("plain figure", ShaderNames.Crowd);
    private readonly Material _plainSprite = new("plain sprite", ShaderNames.Unlit);
    private float _opacity;

    public DrawList List { get; } = new();

    public ShadowMap Shadow => shadow;

    public Viewpoint View { get; private set; } = new(default, default, default, Matrix4x4.Identity);

    public Mood Mood { get; private set; } = new();

    public List<DrawItem> Solids { get; } = [];

    /// <summary>What lets the things behind it show, farthest first.</summary>
    public List<DrawItem> Veils { get; } = [];

    public List<DrawItem> StillCasters { get; } = [];

    public List<DrawItem> MovingCasters { get; } = [];

    public int StillFingerprint { get; private set; }

    /// <summary>
    /// The view, mood and opacity must be set before the loop, because Add and AddMesh read them.
    /// </summary>
    public void Gather(Viewpoint view, Mood mood, IEnumerable<Renderer> renderers, float opacity = 1)
    {
        (View, Mood, _opacity, StillFingerprint) = (view, mood, opacity, 0);
        List.Clear(view.Eye, view.Right, view.Up);
        foreach (var items in new[] { Solids, Veils, StillCasters, MovingCasters }) items.Clear();
        foreach (var renderer in renderers) renderer.Host.Guard(renderer, Add);

        // Equal shading, look and mesh end up side by side; distance, nearest first, only orders
        // what is left within such a group.
        Solids.Sort(static (a, b) => (a.Look.Shading, a.LookId, a.Mesh?.Id, a.IsSmall, a.Distance)
            .CompareTo((b.Look.Shading, b.LookId, b.Mesh?.Id, b.IsSmall, b.Distance)));
        // The distances are swapped between the two sides, which puts the farthest first: at equal
        // Order, 10 comes before 4. First settles ties, as List.Sort is not stable.
        Veils.Sort(static (a, b) => (a.Look.Order, b.Distance, a.First).CompareTo((b.Look.Order, a.Distance, b.First)));
        MovingCasters.Sort(static (a, b) => (a.LookId, a.Mesh?.Id).CompareTo((b.LookId, b.Mesh?.Id)));
    }

    private void Add(Renderer renderer)
    {
        // The counts before drawing mark where this renderer's own entries begin.
        var (firstMesh, firstSprite) = (List.Meshes.Count, List.Triangles.Count);
        (renderer as IDrawable)?.Draw(List);
        // The span looks into the list's own storage, so nothing may be added to List.Meshes until
        // the last loop here is done.
        var draws = CollectionsMarshal.AsSpan(List.Meshes)[firstMesh..];
        var spriteVertices = List.Triangles.Count - firstSprite;
        if (draws.IsEmpty && spriteVertices == 0) return;

        var appearance = _appearances.GetOrCreateValue(renderer);
        var plain = draws.IsEmpty ? _plainSprite : renderer is FigureRenderer ? _plainFigure : _plainMesh;
        appearance.Refresh(renderer.Material ?? plain, renderer.Overrides, textures);
        var item = new DrawItem
        {
            Look = appearance.Look,
            LookId = appearance.LookId,
            Tint = appearance.Tint with { W = appearance.Tint.W * _opacity },
            Distance = Vector3.Distance(renderer.Object.Position, View.Eye),
        };
        if (item.Tint.W < Invisible) return;

        if (spriteVertices > 0) Veils.Add(item with { First = firstSprite, SpriteVertices = spriteVertices });
        if (draws.IsEmpty) return;

        var casts = renderer.CastsShadow && item.Look.CastsShadow && Mood.ShadowStrength > 0;
        var still = casts && renderer is MeshRenderer && StandsStill(appearance, draws[0]);
        var casters = still ? StillCasters : casts ? MovingCasters : null;
        item = item with { Outline = OutlineOf(renderer, item.Look) };
        foreach (var draw in draws) AddMesh(item, draw, casters);
    }

    private void AddMesh(DrawItem item, MeshDraw draw, List<DrawItem>? casters)
    {
        if (draw.Mesh.TriangleCount == 0) return;

        var mesh = meshes.Get(draw.Mesh, item.Look.Shading == Shading.Scenery);
        var bones = CollectionsMarshal.AsSpan(List.Matrices).Slice(draw.FirstMatrix, mesh.BoneCount);
        var bounds = mesh.BoundsIn(bones);
        if (bounds.IsEmpty) return;

        // A negative determinant, as a scale of (-1, 1, 1) gives, means that the matrix reverses
        // the winding of the triangles.
        item = item with
        {
            Mesh = mesh,
            First = draw.FirstMatrix,
            Tint = item.Tint * draw.Tint,
            IsMirrored = bones[0].GetDeterminant() < 0,
        };
        var fades = item.Tint.W < 1 - Invisible;
        // Comes before the test for sight, because a thing outside the picture can still throw its
        // shadow into it.
        if (casters is not null && !fades && shadow.Covers(bounds)) casters.Add(item);
        if (!View.Sees(bounds)) return;

        if (item.Look.Shading == Shading.Figure)
        {
            // Meshes with a single bone get 0 and so never count as small. At a picture height of
            // 800, a share of 0.1 is 80 pixels and small, 0.2 is 160 and not.
            var pixels = mesh.BoneCount > 1 ? View.ShareOfHeight(bounds.Center, bounds.Size.Y) * Mood.PixelHeight : 0;
            item = item with { LampLight = Mood.LampLightAt(bounds.Center), IsSmall = pixels is > 0 and < SmallFigurePixels };
        }

        var cutOut = item.Look is { Picture: not 0, Shading: not Shading.Figure };
        (fades || cutOut || draw.Mesh.HasTransparency || !item.Look.IsLit ? Veils : Solids).Add(item);
    }

    /// <summary>
    /// Besides answering, adds the mesh to StillFingerprint. The hash covers mesh and matrix, so
    /// moving the mesh changes it.
    /// </summary>
    private bool StandsStill(Appearance appearance, MeshDraw draw)
    {
        if (appearance.Look.Shading != Shading.Scenery) return false;
        if (draw.Mesh is not { BoneCount: 1, TriangleCount: >= LeastStillTriangles }) return false;

        var fingerprint = HashCode.Combine(draw.Mesh, List.Matrices[draw.FirstMatrix]);
        if (!appearance.IsStill(fingerprint)) return false;

        // A sum does not depend on the order in which the renderers come; it may wrap around
        // harmlessly.
        StillFingerprint += fingerprint;
        return true;
    }

    /// <summary>
    /// Only the alpha is scaled by the mood: 0.8 at an opacity of 0.5 gives 0.4. Zero stands for no
    /// outline.
    /// </summary>
    private Vector4 OutlineOf(Renderer renderer, Look look) =>
        look.Shading != Shading.Unlit && renderer.Object.FindInParents<Outline>() is { IsOn: true, IsRunning: true } outline
            ? outline.Color.AsVector * new Vector4(Vector3.One, Mood.OutlineOpacity)
            : Vector4.Zero;
}
