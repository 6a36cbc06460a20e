using System.Globalization;

namespace Palisade.Game.UI;

/// <summary>The badge that shows a soldier's level.</summary>
public sealed class SoldierLevelComponent(View view, int soldierLevel) : Component
{
    public View mainView => view;

    public int level => soldierLevel;

    private Label _levelText => field ??= mainView.Label("LevelText");

    /// <summary>The badge's mark around its number, which the field's HUD may cover.</summary>
    private Widget _mark => (Widget?)_levelText.Parent ?? _levelText;

    /// <summary>
    /// Puts the mark out of sight while any of it lies under the HUD, so that the field's badges never seem to sit on the
    /// HUD's buttons and counters. Whether the whole badge is shown is left to the dragon's skills.
    /// </summary>
    public void KeepClearOf(UIMainPanelController? hud)
    {
        var (from, to) = (_mark.LocalToRoot(Vector2.Zero), _mark.LocalToRoot(_mark.Size));
        _mark.Visible = hud?.Covers(Vector2.Min(from, to), Vector2.Max(from, to)) != true;
    }

    protected override void OnCreated() => _levelText.Text = level.ToString(CultureInfo.InvariantCulture);
}
