namespace Palisade.Game.UI;

// The balloon comes in from the edges of the sky and goes back there, past the medallions down both sides of the HUD. A
// medallion that it passes behind fades, so that the balloon shows through, and comes back once it has passed.
public sealed partial class UIMainPanelController
{
    private const float FadedMedallion = 0.3f;
    private const float FadePerSecond = 4;

    /// <summary>How far out from its middle the balloon reaches on the screen, in UI units.</summary>
    private const float BalloonReach = 70;

    /// <summary>The middle of the envelope and basket above the balloon's own point.</summary>
    private static readonly Vector3 BalloonMiddle = new(0, 0.6f, 0);

    private static string[] SideMedallions => ["btn_Task", "btn_SpinPlane", "btn_Fire", "Rank_btn", "DragonEgg"];

    private Widget[]? _sideMedallions;
    private bool _isMedallionFaded;

    private void LetTheBalloonShowThrough()
    {
        var balloon = air is { IsActive: true } flying && Camera.Main is not null
            ? PositionHelper.WorldToUiPoint(flying.Position + BalloonMiddle)
            : (Vector2?)null;
        if (balloon is null && !_isMedallionFaded) return;

        _sideMedallions ??= [.. SideMedallions.Select(mainView.Find<Widget>).OfType<Widget>()];
        var step = Time.Delta * FadePerSecond;
        _isMedallionFaded = false;
        foreach (var medallion in _sideMedallions)
        {
            var behind = balloon is { } point && IsBehind(medallion, point);
            var goal = behind ? FadedMedallion : 1;
            medallion.Alpha = goal > medallion.Alpha ? Math.Min(goal, medallion.Alpha + step) : Math.Max(goal, medallion.Alpha - step);
            _isMedallionFaded |= medallion.Alpha < 1;
        }
    }

    private static bool IsBehind(Widget medallion, Vector2 balloon)
    {
        var (corner, opposite) = (medallion.LocalToRoot(Vector2.Zero), medallion.LocalToRoot(medallion.Size));
        var (low, high) = (Vector2.Min(corner, opposite) - new Vector2(BalloonReach), Vector2.Max(corner, opposite) + new Vector2(BalloonReach));
        return medallion.OnScreen && balloon.X >= low.X && balloon.X <= high.X && balloon.Y >= low.Y && balloon.Y <= high.Y;
    }
}
