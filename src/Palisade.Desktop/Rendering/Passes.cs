using System.Runtime.InteropServices;

namespace Palisade.Desktop.Rendering;

/// <summary>
/// Draws what has been gathered for one picture: shadows, solid things, their contours, then the see-through ones.
/// </summary>
internal sealed unsafe class Passes(string shaderFolder, bool software) : IDisposable
{
    private const float ContourSetBack = 0.22f, OutlineSetBack = 0.6f, OutlineWidth = 2.2f;

    /// <summary>
    /// Within the scenery, software GL is flushed after the first run of meshes that brings the triangles sent since the last
    /// flush to this many.
    /// </summary>
    private const int TrianglesPerFlush = 8000;
    private static readonly Vector4 ContourColor = new(0.13f, 0.08f, 0.07f, 1);

    private readonly ShaderLibrary _shaders = new(shaderFolder, software ? ShaderOptions.Software : ShaderOptions.None);
    private readonly FrameUniforms _frame = new();
    private readonly Batcher _batcher = new();
    private long _sentAtFlush;

    private delegate void RunPainter(ReadOnlySpan<DrawItem> run);

    /// <summary>Measures the world's passes, while a frame is metered.</summary>
    public PassMeter? Meter
    {
        get => _batcher.Meter;
        set => _batcher.Meter = value;
    }

    public void Begin(Shot shot, int width, int height)
    {
        _frame.Upload(shot.View, shot.Mood, shot.Shadow, width, height);
        _batcher.UploadSprites(shot.List);
        Gl.Enable(Gl.DepthTest);
        Gl.WriteDepth(true);
    }

    public void DrawShadows(Shot shot)
    {
        Gl.UseTexture(ShaderProgram.ShadowUnit, 0);
        Gl.Disable(Gl.Blend);
        Gl.CullFace(Gl.Back);
        if (shot.Shadow.BeginStill(shot.StillFingerprint))
        {
            Gl.Disable(Gl.Culling);
            EachRun(shot.StillCasters, Cast);
        }

        shot.Shadow.BeginMoving();
        Gl.Enable(Gl.Culling);
        EachRun(shot.MovingCasters, Cast);

        void Cast(ReadOnlySpan<DrawItem> run) =>
            _batcher.Draw(_shaders.Use("depth", Batcher.OptionsFor(run)), run, shot.List, MeshForm.Shadow, shot.Shadow.Covers);
    }

    /// <param name="inWorld">Whether the passes are the world's, which the pass meter tells apart, or a figure's in the UI.</param>
    public void DrawSurfaces(Shot shot, bool inWorld)
    {
        var meter = inWorld ? Meter : null;
        Gl.Disable(Gl.Blend);

        // Software GL works on corners in this thread and on pixels in others, and starts on the pixels when it is flushed.
        // Flushing after each pass lets it fill one while it transforms the next. Within the scenery it is also flushed after
        // runs that bring a few thousand triangles, which helps the camp a little; within the figures and the contours that
        // slowed a crowded fight far more than it helped the camp.
        meter?.Enter(Pass.Scenery);
        EachRun(shot.Solids, run =>
        {
            if (run[0].Look.Shading == Shading.Figure) return;

            DrawSurface(shot, run);
            FlushIfDue();
        });
        Flush();
        meter?.Enter(Pass.Figures);
        EachRun(shot.Solids, run => { if (run[0].Look.Shading == Shading.Figure) DrawSurface(shot, run); });
        Flush();
        meter?.Enter(Pass.Contours);
        EachRun(shot.Solids, run => DrawContour(shot, run));
        Flush();

        meter?.Enter(Pass.SeeThrough);
        Gl.Enable(Gl.Blend);
        Gl.WriteDepth(false);
        EachRun(shot.Solids, run => DrawOutline(shot, run));
        EachRun(shot.Veils, run => DrawVeil(shot, run));
        Gl.WriteDepth(true);
    }

    public void Dispose()
    {
        _shaders.Dispose();
        _frame.Dispose();
        _batcher.Dispose();
    }

    private static void EachRun(List<DrawItem> list, RunPainter paint)
    {
        for (var items = CollectionsMarshal.AsSpan(list); !items.IsEmpty;)
        {
            var length = 1;
            while (length < items.Length && items[0].Mesh is not null && items[0].BatchesWith(items[length])) length++;
            paint(items[..length]);
            items = items[length..];
        }
    }

    private void FlushIfDue()
    {
        if (software && _batcher.TrianglesSent - _sentAtFlush >= TrianglesPerFlush) Flush();
    }

    private void Flush()
    {
        Gl.Flush();
        _sentAtFlush = _batcher.TrianglesSent;
    }

    private void DrawSurface(Shot shot, ReadOnlySpan<DrawItem> run)
    {
        var look = run[0].Look;
        var options = Batcher.OptionsFor(run) | (run[0].IsSmall ? ShaderOptions.Small : ShaderOptions.None);
        if (look.Shading is Shading.Scenery or Shading.Flag)
        {
            if (shot.Mood.Lamps.Count > 0) options |= ShaderOptions.Lamps;
            if (shot.Mood.Lamps.Count > FrameUniforms.FewLamps) options |= ShaderOptions.ManyLamps;
        }

        var program = look.Use(_shaders, options, shot.Mood);
        Gl.UseTexture(
            ShaderProgram.ShadowUnit, look.Shading == Shading.Figure ? shot.Shadow.StillTexture : shot.Shadow.WholeTexture);
        Gl.Switch(Gl.Culling, !look.TwoSided && run[0].Mesh is not null);
        Gl.CullFace(Gl.Back);
        if (run[0].Mesh is null) _batcher.DrawSprites(run[0]);
        else _batcher.Draw(program, run, shot.List, run[0].IsSmall ? MeshForm.SmallSurface : MeshForm.Surface, shot.View.Sees);
    }

    private void DrawVeil(Shot shot, ReadOnlySpan<DrawItem> run)
    {
        var look = run[0].Look;
        Gl.Switch(Gl.DepthTest, !look.OnTop);
        if (look.Shading is Shading.Ghost or Shading.Figure)
        {
            // Only the nearest skin of a see-through figure shows, not the limbs behind it.
            Gl.WriteColor(false);
            Gl.WriteDepth(true);
            DrawSurface(shot, run);
            Gl.WriteColor(true);
            Gl.WriteDepth(false);
        }

        DrawSurface(shot, run);
        DrawOutline(shot, run);
    }

    private void DrawContour(Shot shot, ReadOnlySpan<DrawItem> run)
    {
        if (run[0] is { Look.Contour: > 0 and var width, Outline.W: 0 })
        {
            DrawHull(shot, run, ContourColor, new(width, ContourSetBack, 1));
        }
    }

    private void DrawOutline(Shot shot, ReadOnlySpan<DrawItem> run)
    {
        if (run[0].Outline.W > 0) DrawHull(shot, run, run[0].Outline, new(OutlineWidth, OutlineSetBack, 0));
    }

    private void DrawHull(Shot shot, ReadOnlySpan<DrawItem> run, Vector4 color, Vector3 line)
    {
        var program = _shaders.Use("hull", Batcher.OptionsFor(run));
        program.Set("lineColor", color);
        program.Set("line", new Vector4(line.X * shot.Mood.LineWidth, line.Y, line.Z, 0));
        Gl.Enable(Gl.Culling);
        Gl.CullFace(Gl.Front);
        _batcher.Draw(program, run, shot.List, run[0].IsSmall ? MeshForm.SmallHull : MeshForm.Hull, shot.View.Sees);
    }
}
