/*
 * Keeps two depth textures drawn from the sun's direction. Fit places the map and has to come
 * before BeginStill, because moving the map clears _stillContents and so forces the scenery to be
 * drawn again. BeginStill and then BeginMoving prepare the two layers, and the caller draws the
 * matching casters after each. WorldToMap takes world positions to the range 0 to 1 in x, y and
 * depth.
 */
namespace Palisade.Desktop.Rendering;

/// <summary>
/// The sun's depth picture of what a camera sees, in two layers: the scenery, kept from frame to frame, and a copy of it with
/// everything that moves drawn on top.
/// </summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    private const float TallestReceiver = 8, Margin = 1.5f, FarthestBeyondNearest = 130, DepthRange = 400;

    private readonly (uint Framebuffer, uint Texture) _still;
    private readonly (uint Framebuffer, uint Texture) _whole;
    private Matrix4x4 _sunView;
    private Box _covered = Box.Empty;
    private int? _stillContents;

    public ShadowMap(int size)
    {
        // Set before the layers are made, because CreateLayer reads it.
        Size = size;
        (_still, _whole) = (CreateLayer(), CreateLayer());
    }

    public int Size { get; }

    public Matrix4x4 WorldToMap { get; private set; }

    public float TexelInWorld => MathF.Max(_covered.Size.X, _covered.Size.Y) / Size;

    public uint StillTexture => _still.Texture;

    public uint WholeTexture => _whole.Texture;

    /// <summary>
    /// Covers the ground in view. Small moves of the camera keep the map where it is, so that edges do not crawl.
    /// </summary>
    public void Fit(Viewpoint view, Vector3 toSun)
    {
        // A view along its own up vector is degenerate, so a sun almost overhead takes Z as up.
        var up = MathF.Abs(toSun.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        // Placed at the origin, the view depends on the sun alone, so the comparison below still
        // succeeds while the camera moves.
        var sunView = Matrix4x4.CreateLookToLeftHanded(Vector3.Zero, -toSun, up);
        var needed = GroundInView(view).Aggregate(Box.Empty, (box, point) => box.With(Vector3.Transform(point, sunView)));
        // A new box has a margin of 1.5. It stays until the needed box leaves it, or shrinks so
        // far that even 4.5 of margin would not enclose the old one.
        if (sunView == _sunView && _covered.Holds(needed) && needed.Grown(Margin * 3).Holds(_covered)) return;

        (_sunView, _covered, _stillContents) = (sunView, needed.Grown(Margin), null);
        // Depth puts the box's centre at 200 / 400 = 0.5, whatever the box's own depth.
        WorldToMap = sunView
            * Matrix4x4.CreateTranslation(-_covered.Min with { Z = DepthRange / 2 - _covered.Center.Z })
            * Matrix4x4.CreateScale(1 / _covered.Size.X, 1 / _covered.Size.Y, 1 / DepthRange);
    }

    /// <summary>
    /// Depth is not tested, so a caster far towards the sun still counts.
    /// </summary>
    public bool Covers(Box bounds) => bounds.Transformed(WorldToMap) is { Max: { X: > 0, Y: > 0 }, Min: { X: < 1, Y: < 1 } };

    /// <summary>Starts the scenery's layer afresh, unless it already shows the scenery with this fingerprint.</summary>
    public bool BeginStill(int contents)
    {
        // Set even when the scenery is kept, since the moving casters are drawn with it too.
        Gl.Viewport(0, 0, Size, Size);
        if (_stillContents == contents) return false;

        _stillContents = contents;
        Gl.BindFramebuffer(Gl.Framebuffer, _still.Framebuffer);
        Gl.Clear(Gl.DepthBit);
        return true;
    }

    public void BeginMoving() => Gl.Copy(_still.Framebuffer, _whole.Framebuffer, Size, Size, Gl.DepthBit);

    public void Dispose()
    {
        foreach (var (framebuffer, texture) in new[] { _still, _whole })
        {
            Gl.Delete(Gl.DeleteFramebuffers, framebuffer);
            Gl.Delete(Gl.DeleteTextures, texture);
        }
    }

    private static IEnumerable<Vector3> GroundInView(Viewpoint view)
    {
        var reach = MathF.Abs(view.Eye.Y) + FarthestBeyondNearest;
        foreach (var (x, y) in new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) })
        {
            var start = view.Unproject(x, y, -1);
            var direction = Vector3.Normalize(view.Unproject(x, y, 0.9f) - start);
            foreach (var height in new[] { 0, TallestReceiver })
            {
                // A ray from height 20 that falls 0.5 per unit meets height 0 after 40 and height
                // 8 after 24. Level or rising rays never land and take the full reach.
                var distance = direction.Y < 0 ? (height - start.Y) / direction.Y : reach;
                yield return start + direction * Math.Clamp(distance, 0, reach);
            }
        }
    }

    private (uint, uint) CreateLayer()
    {
        var texture = Gl.CreateTexture(Size, Size, Gl.Depth32F, Gl.ClampToEdge);
        Gl.TexParameteri(Gl.Texture2D, Gl.CompareMode, Gl.CompareToTexture);
        var framebuffer = Gl.Create(Gl.GenFramebuffers);
        Gl.BindFramebuffer(Gl.Framebuffer, framebuffer);
        Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.DepthAttachment, Gl.Texture2D, texture, 0);
        // The framebuffer has no colour attachment, so drawing and reading colour are turned off.
        Gl.DrawBuffer(0);
        Gl.ReadBuffer(0);
        Gl.Clear(Gl.DepthBit);
        return (framebuffer, texture);
    }
}
