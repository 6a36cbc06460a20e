// Pending: only what the idle battle needs.
namespace Palisade.Game.UI;

public sealed class UIHeaderBar : PanelBehavior
{
    public static UIHeaderBar? Instance => Host.Current.Find<UIHeaderBar>();
    public SceneObject? BossPos { get; set; }
    public ProgressBar BossHpBP { get; } = new();
    public bool IsBossHpBPShow { get; set; }
    public void RecycleAll() { }
}
