using System.Globalization;

namespace Palisade.Game.UI;

/// <summary>The badge that shows a soldier's level.</summary>
public sealed class SoldierLevelComponent(View view, int soldierLevel) : Component
{
    public View mainView => view;

    public int level => soldierLevel;

    private Label _levelText => mainView.Label("LevelText");

    protected override void OnCreated() => _levelText.Text = level.ToString(CultureInfo.InvariantCulture);
}
