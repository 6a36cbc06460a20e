namespace Palisade.Game.UI;

public sealed partial class UIMainPanelController
{
    /// <summary>
    /// Whether a piece of the HUD lies over any of a box on the root, given by its corners. What covers the whole screen,
    /// such as the boss warning's glow, takes nothing from the battlefield and does not count. Called every frame for every
    /// badge of the field, so it walks the pieces by hand.
    /// </summary>
    public bool Covers(Vector2 low, Vector2 high)
    {
        if (!IsSeen(mainView)) return false;

        var root = UiRoot.Current.Size;
        var pieces = mainView.Children;
        for (var index = 0; index < pieces.Count; index++)
        {
            var piece = pieces[index];
            if (!piece.Shown || piece.Alpha <= 0) continue;

            var (from, to) = (piece.LocalToRoot(Vector2.Zero), piece.LocalToRoot(piece.Size));
            var (pieceLow, pieceHigh) = (Vector2.Min(from, to), Vector2.Max(from, to));
            if (pieceLow is { X: <= 0, Y: <= 0 } && pieceHigh.X >= root.X && pieceHigh.Y >= root.Y) continue;
            if (pieceLow.X < high.X && low.X < pieceHigh.X && pieceLow.Y < high.Y && low.Y < pieceHigh.Y) return true;
        }

        return false;
    }

    private static bool IsSeen(Widget view)
    {
        if (!view.OnRoot) return false;
        for (Widget? up = view; up is not null; up = up.Parent)
        {
            if (!up.Shown || up.Alpha <= 0) return false;
        }

        return true;
    }
}
