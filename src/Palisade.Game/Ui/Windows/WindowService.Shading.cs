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

    void IHostSystem.AfterFrame() => ShadeCoveredWindows();

    /// <summary>
    /// Darkens every layer of the root that lies below a dimming screen, the advert card's included, and gives the others
    /// back their light. A dim that fades in or out darkens in step with it.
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
        foreach (var gone in _shaded.Where(layer => layer.Parent != root).ToList())
        {
            gone.Tint = Color.White;
            _shaded.Remove(gone);
        }
    }

    // The dim is a shape at the back of the screen or of one of its parts, such as the veil of a pop-up inside a panel.
    private static float Dim(View content, UiRoot root) =>
        content.Children.Concat(content.Children.OfType<View>().SelectMany(part => part.Children))
            .Select(widget => Cover(widget, root))
            .DefaultIfEmpty()
            .Max();

    /// <summary>How strongly a shape that fills the whole screen with a dim is seen: none when it is no such shape.</summary>
    private static float Cover(Widget widget, UiRoot root)
    {
        // A lesson's spotlight is a dim with a hole, through which what lies below must be seen as it is.
        if (widget is not Shape { Style.Fill.Items: [_, ..] fill, Parent: not View { Hole: not null } } shape || !shape.OnScreen)
        {
            return 0;
        }

        if (fill.Min(color => color.A) < DimmingOpacity) return 0;

        var topLeft = shape.LocalToRoot(Vector2.Zero);
        var bottomRight = shape.LocalToRoot(shape.Size);
        if (topLeft.X > 0 || topLeft.Y > 0 || bottomRight.X < root.Width || bottomRight.Y < root.Height) return 0;

        return MathF.Min(1, shape.SelfAndAncestors.Aggregate(1f, (alpha, up) => alpha * up.Alpha));
    }
}
