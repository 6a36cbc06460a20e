namespace Palisade.Game.UI;

// A screen that dims what is behind it stands over the HUD and over the screens opened before it. Its own dim leaves the camp
// in sight, but lettering beneath it would still read through, so the windows below it are darkened as well.
public sealed partial class WindowService : IHostSystem
{
    /// <summary>
    /// How much of its light a window keeps while a dimming screen stands over it. Under the lightest dim of the screens,
    /// which lets through a quarter, white lettering then stands out from its own outline by less than a fortieth of full
    /// light, too little to be read.
    /// </summary>
    public const float CoveredLight = 0.1f;

    /// <summary>A screen dims what is behind it with a shape that covers the whole screen at least this strongly.</summary>
    private const float DimmingOpacity = 0.5f;

    private readonly HashSet<View> _shaded = [];
    private readonly List<View> _unshaded = [];

    void IHostSystem.AfterFrame() => ShadeCoveredWindows();

    /// <summary>
    /// Darkens every layer of the root that lies below a dimming screen, the advert card's included, and gives the others
    /// back their light. A dim that fades in or out darkens in step with it. It runs every frame, and so makes no garbage.
    /// </summary>
    internal void ShadeCoveredWindows()
    {
        var root = UiRoot.Current;
        var light = 1f;
        for (var index = root.Children.Count - 1; index >= 0; index--)
        {
            if (root.Children[index] is not View layer) continue;

            if (light < 1)
            {
                layer.Tint = Color.Grey(light);
                _shaded.Add(layer);
            }
            else if (_shaded.Remove(layer))
            {
                layer.Tint = Color.White;
            }

            if ((layer is Window window ? window.Content : layer) is { } content)
            {
                light = MathF.Min(light, 1 - (1 - CoveredLight) * Dim(content, root));
            }
        }

        // A layer that has left the root keeps no darkness for its next showing.
        foreach (var layer in _shaded)
        {
            if (layer.Parent != root) _unshaded.Add(layer);
        }

        foreach (var gone in _unshaded)
        {
            gone.Tint = Color.White;
            _shaded.Remove(gone);
        }

        _unshaded.Clear();
    }

    // The dim is a shape at the back of the screen or of one of its parts, such as the veil of a pop-up inside a panel.
    private static float Dim(View content, UiRoot root)
    {
        var dim = 0f;
        var children = content.Children;
        for (var index = 0; index < children.Count; index++)
        {
            dim = MathF.Max(dim, Cover(children[index], root));
            if (children[index] is not View part) continue;
            for (var inner = 0; inner < part.Children.Count; inner++) dim = MathF.Max(dim, Cover(part.Children[inner], root));
        }

        return dim;
    }

    /// <summary>How strongly a shape that fills the whole screen with a dim is seen: none when it is no such shape.</summary>
    private static float Cover(Widget widget, UiRoot root)
    {
        // A lesson's spotlight is a dim with a hole, through which what lies below must be seen as it is.
        if (widget is not Shape { Parent: not View { Hole: not null } } shape || !IsDimming(shape.Style.Fill.Items)) return 0;

        var alpha = 1f;
        for (Widget? up = shape; up is not null; up = up.Parent)
        {
            if (!up.Shown) return 0;
            alpha *= up.Alpha;
        }

        if (alpha <= 0 || !shape.OnRoot) return 0;

        var topLeft = shape.LocalToRoot(Vector2.Zero);
        var bottomRight = shape.LocalToRoot(shape.Size);
        if (topLeft.X > 0 || topLeft.Y > 0 || bottomRight.X < root.Width || bottomRight.Y < root.Height) return 0;

        return MathF.Min(1, alpha);
    }

    private static bool IsDimming(IReadOnlyList<Color> fill)
    {
        if (fill.Count == 0) return false;
        for (var index = 0; index < fill.Count; index++)
        {
            if (fill[index].A < DimmingOpacity) return false;
        }

        return true;
    }
}
