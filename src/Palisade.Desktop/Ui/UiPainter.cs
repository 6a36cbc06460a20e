using System.Diagnostics;
using Palisade.Desktop.Rendering;
using Palisade.Engine.Ui;
using SkiaSharp;

namespace Palisade.Desktop.Ui;

/// <summary>Draws a host's UI over the current render target, at that target's real pixel size.</summary>
public sealed partial class UiPainter(ISceneArt sceneArt) : IDisposable
{
    // How far the eye is from a widget that turns about the vertical axis, in UI units.
    private const float EyeDistance = 700;

    // Shadows, outlines and decorations may reach this far beyond their widget's box.
    private const float Overhang = 60;

    // A view that has waited this many frames is made whole at once, whatever it costs: a screen that a tap opens is not
    // kept from the player for more than a moment.
    private const int LongestWait = 3;

    private readonly QuadBatch _batch = new();
    private readonly SpriteCache _sprites = new();
    private readonly SvgLibrary _drawings = new();
    private float _density = 1;

    // The game's screen within the target, and the whole target, in pixels.
    private SKRect _screen, _target;
    private bool _madePicture;
    private long _frameStart;

    // The views drawn in the last frame and in this one, and those that wait to be whole, with the frames they have waited.
    private HashSet<View> _drawn = [], _drawing = [];
    private Dictionary<View, int> _waited = [], _waiting = [];

    // While a view is prepared its leaves are made, not drawn; when one cannot be made in time, the view waits.
    private bool _preparing, _lacking, _prepared;

    // The layers of the root that are new in this frame, each with whether it is whole; and the light each layer was drawn in,
    // in the last frame and in this one.
    private readonly Dictionary<View, bool> _layersMade = [];
    private readonly List<bool> _waitsAbove = [];

    // The layers of the root drawn in the last frame; and whether one has gone since every layer was last drawn.
    private readonly List<View> _layersDrawn = [];
    private bool _bare;
    private Dictionary<Widget, Vector4> _lit = [], _lighting = [];

    public FontSet Fonts { get; } = new();

    /// <summary>
    /// Once a frame's UI has taken this long, a view that was not drawn in the last frame and whose text, shapes and pictures
    /// are not all made yet waits for the next frame, whole, so that a screen full of them neither jolts the frame nor comes
    /// up piece by piece. What is drawn is always drawn whole. With none, every frame is complete.
    /// </summary>
    public TimeSpan? Patience { get; set; }

    /// <summary>
    /// Whether the last frame drew every layer of the root that is to be seen. One that left a screen out, as it was not whole
    /// yet or its window was still being filled, is not to be shown: it would show the game bare of that screen, such as the
    /// scene without its HUD in the frame in which the HUD opens, or without the loading screen that is to cover it.
    /// </summary>
    public bool IsWhole { get; private set; } = true;

    /// <param name="left">How far in from the target's left edge the game's screen begins.</param>
    /// <param name="targetWidth">The width of the whole target, over which a dim of the whole screen goes on.</param>
    public void Paint(Host host, int pixelWidth, int pixelHeight, int left = 0, int targetWidth = 0)
    {
        IsWhole = true;
        if (host.Find<UiRoot>() is not { } root) return;

        host.MakeCurrent();
        _density = pixelWidth / root.Width;
        _screen = SKRect.Create(left, 0, pixelWidth, pixelHeight);
        _target = SKRect.Create(Math.Max(targetWidth, left + pixelWidth), pixelHeight);
        (_frameStart, _madePicture) = (Stopwatch.GetTimestamp(), false);
        (_drawn, _drawing) = (_drawing, _drawn);
        (_waited, _waiting) = (_waiting, _waited);
        (_lit, _lighting) = (_lighting, _lit);
        _drawing.Clear();
        _waiting.Clear();
        _lighting.Clear();
        _layersMade.Clear();
        _sprites.Trim();
        _batch.Begin(pixelHeight);
        var toPixels = Matrix4x4.CreateScale(_density, _density, 1) * Matrix4x4.CreateTranslation(left, 0, 0);
        host.Guard(() =>
        {
            var pen = new Pen(toPixels, Vector4.One, _screen);
            Draw(root, pen);
            // The root itself waits, as a whole, when all of it is new, as in the first frame.
            IsWhole &= _drawing.Contains(root);
            if (Patience is not null && _waiting.Count == 0) PrepareAhead(root, pen);
        });
        (_preparing, _prepared) = (false, false);
        _batch.End();
    }

    public void Dispose()
    {
        _sprites.Dispose();
        _batch.Dispose();
        _drawings.Dispose();
        Fonts.Dispose();
    }

    private static SKRect BoxOf(Widget widget) => SKRect.Create(widget.Width, widget.Height);

    private static Matrix4x4 Turn(Widget widget)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(widget.Turn));
        var pivot = new Vector3(widget.Pivot * widget.Size, 0);
        var turn = Matrix4x4.Identity with { M11 = cos, M14 = sin / EyeDistance };
        return Matrix4x4.CreateTranslation(-pivot) * turn * Matrix4x4.CreateTranslation(pivot);
    }

    // One is always allowed, or a slow machine would never see any.
    private bool MayMakePicture()
    {
        if (_madePicture && Stopwatch.GetElapsedTime(_frameStart) > Patience) return false;
        return _madePicture = true;
    }

    /// <summary>Whether a leaf's sprite, not made yet, may be made now; when it may not, the view being prepared must wait.</summary>
    private bool MayMake()
    {
        if (!_preparing || MayMakePicture()) return true;
        _lacking = true;
        return false;
    }

    private static bool IsSeen(Widget widget) => widget.Shown && widget.Alpha > 0 && widget.Scale.X * widget.Scale.Y != 0;

    private static Pen PenFor(Widget widget, in Pen outer, Vector4 tint)
    {
        var pen = outer.Within(widget.Transform) with
        {
            Tint = outer.Tint * tint * new Vector4(1, 1, 1, MathF.Min(widget.Alpha, 1)),
            Gray = outer.Gray || widget.Grayed,
            Blend = widget.Blend == Blend.Normal ? outer.Blend : widget.Blend,
        };
        return widget.Turn != 0 ? pen with { ToPixels = Turn(widget) * pen.ToPixels } : pen;
    }

    private void Draw(Widget widget, in Pen outer) => Draw(widget, outer, widget.Tint.AsVector);

    private void Draw(Widget widget, in Pen outer, Vector4 tint)
    {
        if (!widget.Shown || (_preparing && _lacking)) return;
        if (!IsSeen(widget))
        {
            if (_preparing) Make(widget, outer);
            return;
        }

        var pen = PenFor(widget, outer, tint);
        if (widget is View view)
        {
            DrawView(view, pen);
            return;
        }

        if (widget is { Width: > 0, Height: > 0 }
            && pen.Map(SKRect.Inflate(BoxOf(widget), Overhang, Overhang)).IntersectsWith(pen.Clip))
        {
            DrawLeaf(widget, pen);
        }

        if (!_preparing && widget is Shape { Holder: { Active: true, Target: { IsActiveInScene: true } subject } } place)
        {
            DrawHeld(place, subject, pen);
        }
    }

    private void DrawView(View view, in Pen pen)
    {
        if (view is Window { IsFilling: true }) return;
        if (_preparing)
        {
            DrawChildren(view, pen);
            return;
        }

        var isNew = Patience is not null && !_prepared && !_drawn.Contains(view);
        if (isNew && !(_layersMade.TryGetValue(view, out var made) ? made : Prepare(view, pen))) return;

        _drawing.Add(view);
        _prepared |= isNew;
        DrawChildren(view, pen);
        _prepared &= !isNew;
    }

    /// <summary>
    /// Makes, as a view is prepared, the parts of it that are not to be seen yet, such as a wheel that grows in after its screen
    /// has come up, so that they need not wait when they come in. They are made at the size of the view that holds them.
    /// </summary>
    private void Make(Widget widget, in Pen pen)
    {
        if (!widget.Shown || _lacking) return;
        if (widget is not View view)
        {
            if (widget is { Width: > 0, Height: > 0 }) DrawLeaf(widget, pen);
            return;
        }

        foreach (var child in view.Children) Make(child, pen);
    }

    /// <summary>Makes what a view needs, as far as time allows, or all of it at once; says whether all of it is there.</summary>
    private bool Prepare(View view, in Pen pen, bool atOnce = false)
    {
        var waited = _waited.GetValueOrDefault(view);
        var patience = Patience;
        if (atOnce || waited >= LongestWait) Patience = null;
        (_preparing, _lacking) = (true, false);
        DrawChildren(view, pen);
        _preparing = false;
        Patience = patience;
        if (!_lacking) return true;

        _waiting[view] = waited + 1;
        return false;
    }

    /// <summary>Makes what the views of <see cref="UiRoot.Ahead"/> need in the time that this frame has left.</summary>
    private void PrepareAhead(UiRoot root, in Pen pen)
    {
        foreach (var view in root.Ahead.ToList())
        {
            if (Stopwatch.GetElapsedTime(_frameStart) > Patience) return;

            (_preparing, _lacking) = (true, false);
            Draw(view, pen);
            _preparing = false;
            if (_lacking) return;
            root.Prepared(view);
        }
    }

    private void DrawChildren(View view, Pen pen)
    {
        if (view.Clips) pen = pen with { Clip = SKRect.Intersect(pen.Clip, pen.Map(BoxOf(view))) };
        if (pen.Clip.IsEmpty) return;
        if (view.Hole is { Shown: true } hole)
        {
            var through = pen.Within(hole.Transform);
            var box = through.Map(BoxOf(hole));
            var radius = MathF.Min(hole.Style.Radius * through.Magnification, MathF.Min(box.Width, box.Height) / 2);
            pen = pen with { Hole = (box, hole.Style.Kind == ShapeKind.Ellipse ? -1 : radius) };
        }

        if (view is UiRoot)
        {
            DrawLayers(view, pen);
            return;
        }

        foreach (var child in view.Children)
        {
            if (child != view.Hole) Draw(child, view is Button { LooksDown: true } button ? pen.Within(button.PressOf(child)) : pen);
        }
    }

    /// <summary>
    /// Draws the root's layers, the HUD and the screens over it. A screen that dims the game darkens the layers below it from
    /// the frame in which it opens, and it may wait to be whole; until it is drawn, they are drawn in the light of the last frame,
    /// so that nothing of it is seen before all of it is. The new layers are therefore made first, from the top down. When a
    /// layer drawn in the last frame has gone, such as the HUD as a loading screen covers the scene, what comes in its place
    /// cannot wait behind it, so until every layer is drawn again the new ones are made whole at once, whatever that costs. A
    /// window whose screen is still being filled is held back all the same, for the frame or so that the game takes to fill it.
    /// </summary>
    private void DrawLayers(View root, in Pen pen)
    {
        var layers = root.Children;
        if (_preparing)
        {
            foreach (var layer in layers)
            {
                if (layer != root.Hole) Draw(layer, pen);
            }

            return;
        }

        _bare |= _layersDrawn.Exists(layer => layer.Parent != root || !IsSeen(layer));
        _layersDrawn.Clear();
        _waitsAbove.Clear();
        var waits = false;
        for (var index = layers.Count - 1; index >= 0; index--)
        {
            _waitsAbove.Add(waits);
            var held = Waits(layers[index], pen, _bare);
            if (layers[index] is Window window) window.IsHeldBack = held;
            waits |= held;
        }

        _bare &= waits;
        IsWhole = !waits;

        for (var index = 0; index < layers.Count; index++)
        {
            var layer = layers[index];
            if (layer == root.Hole) continue;

            var light = _waitsAbove[layers.Count - 1 - index] && _lit.TryGetValue(layer, out var last) ? last : layer.Tint.AsVector;
            _lighting[layer] = light;
            Draw(layer, pen, light);
            if (layer is View view && _drawing.Contains(view)) _layersDrawn.Add(view);
        }
    }

    /// <summary>Whether a layer of the root is to be seen and cannot be drawn in this frame, since it is not whole yet.</summary>
    private bool Waits(Widget layer, in Pen outer, bool atOnce)
    {
        if (layer is not View view || !IsSeen(view)) return false;
        if (view is Window { IsFilling: true }) return true;
        if (Patience is null || _drawn.Contains(view)) return false;

        var made = _layersMade[view] = Prepare(view, PenFor(view, outer, view.Tint.AsVector), atOnce);
        return !made;
    }

    private void DrawHeld(Shape place, SceneObject subject, Pen pen)
    {
        var flat = pen.ToPixels;
        var toPixels = Matrix3x2.CreateScale(place.HolderScale) * Matrix3x2.CreateTranslation(place.Size / 2)
            * new Matrix3x2(flat.M11, flat.M12, flat.M21, flat.M22, flat.M41, flat.M42);
        _batch.Interrupt(pen, () => sceneArt.DrawInUi(subject, toPixels, pen.Tint.W));
    }
}
