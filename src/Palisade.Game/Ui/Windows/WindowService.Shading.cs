namespace Palisade.Game.UI;

// A screen, or a pop-up inside a panel, dims what is behind it with a veil. The veil alone leaves the lettering beneath it
// readable, so a darkening lies right behind each veil: everything drawn before the veil, the camp, the HUD, the screens
// opened before it and the panel under a pop-up alike, is darkened evenly, once, and then veiled.
public sealed partial class WindowService : IHostSystem
{
    /// <summary>
    /// How much of its light what lies behind a dimming veil keeps before the veil. Under the lightest veil of the screens,
    /// which lets through a quarter, white lettering then stands out from its own outline by less than a fortieth of full
    /// light, too little to be read. It is no higher, for the veil, not the darkening, sets most of the light that comes
    /// through: twice the light here makes the scene behind less than a quarter brighter, but its lettering twice as plain.
    /// </summary>
    public const float CoveredLight = 0.1f;

    /// <summary>The name of the darkenings, for those who look for them.</summary>
    public const string DarkeningName = "darkening";

    /// <summary>A screen dims what is behind it with a shape that covers the whole screen at least this strongly.</summary>
    private const float DimmingOpacity = 0.5f;

    private readonly ShapeStyle _darkeningStyle = new() { Fill = new([Color.Black with { A = 1 - CoveredLight }]) };

    // The darkenings made so far, reused from frame to frame; those in use come first.
    private readonly List<Shape> _darkenings = [];
    private int _darkeningsInUse;

    void IHostSystem.AfterFrame() => ShadeCoveredWindows();

    /// <summary>
    /// Puts a darkening right behind every veil on the screen, the advert card's included, and takes away those whose veil
    /// has gone. A darkening takes the place, the size and the opacity of its veil, so that it comes and goes with it, fades
    /// with it and is drawn only when the veil is. It runs every frame, and so makes no garbage.
    /// </summary>
    internal void ShadeCoveredWindows()
    {
        var root = UiRoot.Current;
        _darkeningsInUse = 0;
        var layers = root.Children;
        for (var index = 0; index < layers.Count; index++)
        {
            if (layers[index] is not View layer || (layer is Window window ? window.Content : layer) is not { } content) continue;

            // The veil is a shape at the back of the screen or of one of its parts, such as that of a pop-up inside a panel.
            var children = content.Children;
            for (var child = 0; child < children.Count; child++)
            {
                // A darkening put in behind a veil moves the veil one on.
                if (children[child] is Shape veil)
                {
                    if (IsVeil(veil, root) && Darken(veil)) child++;
                    continue;
                }

                if (children[child] is not View part) continue;
                for (var inner = 0; inner < part.Children.Count; inner++)
                {
                    if (part.Children[inner] is Shape innerVeil && IsVeil(innerVeil, root) && Darken(innerVeil)) inner++;
                }
            }
        }

        for (var index = _darkeningsInUse; index < _darkenings.Count; index++) _darkenings[index].RemoveFromParent();
    }

    /// <summary>Puts a darkening right behind a veil; says whether it had to be put in there.</summary>
    private bool Darken(Shape veil)
    {
        if (_darkeningsInUse == _darkenings.Count)
        {
            _darkenings.Add(new Shape { Name = DarkeningName, Style = _darkeningStyle, Touchable = false, Solid = false });
        }

        var darkening = _darkenings[_darkeningsInUse++];
        var parent = veil.Parent!;
        var moves = darkening.Parent != parent || parent.IndexOf(darkening) != parent.IndexOf(veil) - 1;
        if (moves)
        {
            darkening.RemoveFromParent();
            darkening.SortingOrder = veil.SortingOrder;
            parent.Insert(parent.IndexOf(veil), darkening);
        }

        (darkening.Position, darkening.PlacedByPivot, darkening.Pivot) = (veil.Position, veil.PlacedByPivot, veil.Pivot);
        (darkening.Size, darkening.Scale, darkening.Rotation, darkening.Offset) = (veil.Size, veil.Scale, veil.Rotation, veil.Offset);
        darkening.Alpha = veil.Alpha;
        return moves;
    }

    /// <summary>Whether a shape fills the whole screen with a dim, and is to be seen.</summary>
    private bool IsVeil(Shape shape, UiRoot root)
    {
        // A lesson's spotlight is a dim with a hole, through which what lies below must be seen as it is.
        if (shape.Parent is View { Hole: not null } || shape.Name == DarkeningName || !IsDimming(shape.Style.Fill.Items)) return false;

        for (Widget? up = shape; up is not null; up = up.Parent)
        {
            if (!up.Shown || up.Alpha <= 0) return false;
        }

        if (!shape.OnRoot) return false;

        var topLeft = shape.LocalToRoot(Vector2.Zero);
        var bottomRight = shape.LocalToRoot(shape.Size);
        return topLeft.X <= 0 && topLeft.Y <= 0 && bottomRight.X >= root.Width && bottomRight.Y >= root.Height;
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
