using SkiaSharp;

namespace Palisade.Desktop.Rendering;

/// <summary>Draws a host's scene. It only reads the scene, and needs an open window.</summary>
public sealed unsafe partial class SceneRenderer : ISceneArt, IDisposable
{
    private const int Samples = 4;

    private readonly ContentLibrary _content;
    private readonly MeshCache _meshes = new();
    private readonly TextureCache _textures;
    private readonly ShadowMap _shadow;
    private readonly Passes _passes;
    private readonly Shot _shot;
    private readonly List<Renderer> _inWorld = [];
    private RenderTarget? _target;

    public SceneRenderer(ContentLibrary content)
    {
        using var state = new BorrowedState();
        _content = content;
        _textures = new TextureCache(content);
        _shadow = new ShadowMap(Gl.IsSoftware ? 1024 : 2048);
        _passes = new Passes(Path.Combine(content.Folder, "shaders"), Gl.IsSoftware);
        _shot = new Shot(_shadow, _meshes, _textures);
    }

    /// <summary>Measures the passes of each frame's picture while it is set.</summary>
    public PassMeter? Meter
    {
        get => _passes.Meter;
        set => _passes.Meter = value;
    }

    /// <summary>Whether a camera's picture is multisampled.</summary>
    public bool IsSmooth { get; set; } = true;

    /// <summary>How many triangles the meshes in the last picture had, counting only the patches of scenery in sight.</summary>
    public int TrianglesInView => _shot.Solids.Concat(_shot.Veils).Sum(item => item.Mesh?.Patches
        .Where(patch => item.Mesh.Patches.Count == 1
            || _shot.View.Sees(patch.Bounds.Transformed(_shot.List.Matrices[item.First])))
        .Sum(patch => patch.Count) ?? item.SpriteVertices / 3);

    /// <summary>Fills the current render target with what a camera sees.</summary>
    /// <param name="screen">
    /// Where the game's screen lies across the target, in pixels from its left; the whole target if none is given. A target
    /// wider than the screen shows more of the world beside it, as the same camera sees it.
    /// </param>
    public void Draw(Camera camera, (float Left, float Width)? screen = null)
    {
        using var state = new BorrowedState();
        var (width, height) = (state.Viewport.Width, state.Viewport.Height);
        var lens = Lens(camera, width, screen ?? (0, width));
        var view = Viewpoint.Looking(camera.Object.Position, camera.Object.Rotation, lens);
        var samples = IsSmooth ? Samples : 0;
        if (_target is null || (_target.Width, _target.Height, _target.Samples) != (width, height, samples))
        {
            _target?.Dispose();
            _target = new RenderTarget(width, height, samples);
        }

        _meshes.NextFrame();
        var mood = Mood.Of(camera, view) with { LineWidth = height / 800f, PixelHeight = height };
        DrawWorld(camera.Host, view, mood, _target, metered: true);
        Meter?.Enter(Pass.Resolving);
        Gl.Copy(_target.Id, state.Framebuffer, width, height, Gl.ColorBit);
    }

    /// <summary>
    /// A camera's projection onto a target as wide as this: its field of view spans the target's height, and the game's
    /// screen, whose middle the camera looks through, lies at a place across it. The target may reach beyond the screen.
    /// </summary>
    public static Matrix4x4 Lens(Camera camera, int width, (float Left, float Width) screen)
    {
        var lens = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
            camera.FieldOfView * Maths.ToRadians, Screen.Aspect * width / screen.Width, camera.Near, camera.Far);
        lens.M31 = (2 * screen.Left + screen.Width) / width - 1;
        return lens;
    }

    /// <summary>A picture of a host's scene on a fine day, whatever its cameras and sun.</summary>
    public SKBitmap Photograph(Host host, Framing framing, int width, int height, Color background)
    {
        const float ContourInWorld = 0.045f;
        using var state = new BorrowedState();
        using var smooth = new RenderTarget(width, height, Samples);
        using var plain = new RenderTarget(width, height);
        var aspect = (float)width / height;
        var view = framing.ViewAt(aspect);
        var mood = Mood.Of(host, view) with
        {
            Background = background.AsVector,
            LineWidth = Math.Clamp(ContourInWorld * height / framing.HeightAt(aspect), 1, height / 90f + 1),
        };
        DrawWorld(host, view, mood, smooth, metered: false);
        Gl.Copy(smooth.Id, plain.Id, width, height, Gl.ColorBit);
        return RenderTarget.Read(plain.Id, width, height, SKAlphaType.Premul);
    }

    public void DrawInUi(SceneObject subject, Matrix3x2 uiToPixels, float alpha)
    {
        const float Depth = 4000;
        using var state = new BorrowedState();
        var (width, height) = (state.Viewport.Width, state.Viewport.Height);
        var toClip = Matrix3x2.CreateScale(1, -1) * uiToPixels
            * Matrix3x2.CreateScale(2f / width, -2f / height) * Matrix3x2.CreateTranslation(-1, 1);
        var view =
            new Viewpoint(-Vector3.UnitZ * Depth, Vector3.UnitX, Vector3.UnitY, new Matrix4x4(toClip) with { M33 = 1 / Depth });
        var mood = new Mood
        {
            ToSun = Vector3.Normalize(new Vector3(-0.4f, 0.6f, -0.7f)),
            ShadowStrength = 0,
            LineWidth = height / 800f,
        };
        _shot.Gather(view, mood, subject.AllInChildren<Renderer>().Where(renderer => renderer.IsRunning), alpha);
        if (_shot.Solids.Count + _shot.Veils.Count == 0) return;

        _passes.Begin(_shot, width, height);
        Gl.Clear(Gl.DepthBit);
        _passes.DrawSurfaces(_shot, inWorld: false);
    }

    public void Dispose()
    {
        foreach (var portrait in _portraits.Values) Gl.Delete(Gl.DeleteTextures, portrait?.Id ?? 0);
        _target?.Dispose();
        _passes.Dispose();
        _shadow.Dispose();
        _textures.Dispose();
        _meshes.Dispose();
    }

    /// <param name="metered">Whether this is the frame's own picture, whose passes the pass meter measures.</param>
    private void DrawWorld(Host host, Viewpoint view, Mood mood, RenderTarget target, bool metered)
    {
        var meter = metered ? Meter : null;
        meter?.Enter(Pass.Gathering);
        _shadow.Fit(view, mood.ToSun);
        _shot.Gather(view, mood, RenderersInWorld(host));

        Gl.Disable(Gl.ScissorTest);
        _passes.Begin(_shot, target.Width, target.Height);
        meter?.Enter(Pass.Shadows);
        _passes.DrawShadows(_shot);

        meter?.Enter(Pass.Clearing);
        var background = mood.Grade.Apply(mood.Background.AsVector3()) * mood.Background.W;
        target.Bind();
        Gl.ClearColor(background.X, background.Y, background.Z, mood.Background.W);
        Gl.Clear(Gl.ColorBit | Gl.DepthBit);
        _passes.DrawSurfaces(_shot, metered);
    }

    private List<Renderer> RenderersInWorld(Host host)
    {
        var uiLayer = _content.Get("layers", "UI").AsInt();
        _inWorld.Clear();
        foreach (var renderer in host.Scene.Running<Renderer>())
        {
            var root = renderer.Object;
            while (root.Parent is { } parent) root = parent;
            if (root.Layer != uiLayer) _inWorld.Add(renderer);
        }

        return _inWorld;
    }
}
