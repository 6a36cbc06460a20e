// Pending: only what the stage services need.
namespace Palisade.Game.UI;

public sealed class UIRankController : PanelBehavior
{
    /// <summary>
    /// Searched for on each read and possibly null, so callers must check it.
    /// </summary>
    public static UIRankController? Instance => Host.Current.Find<UIRankController>();
    public Button BaseBtn { get; } = new();
    public bool IsStop { get; set; }
    public bool IsRotate { get; set; }
    public bool IsReturn { get; set; }
    public bool IsOpenAnyWindows { get; set; }
    /// <summary>
    /// Fetched by name from mainView on each read, so the panel must have its view before this is
    /// used.
    /// </summary>
    public Transition FallOut => mainView.Transition("FallOut");
    public void ChangeLevelProgress(int type) { }
    public void SkillInfoChange() { }
    public void OpenCompleteCom(RankLevelData stage) { }
    public void Clickcontinue() { }
    public void ShowUnlock() { }
    public void OnFristStartFighting() { }
}
