// Pending: only what the player's state and the services need.
namespace Palisade.Game.UI;

public sealed class WindowService : Singleton<WindowService>
{
    public const string DEFINE_PACKAGENAME = "Zombie";
    public const string DEFINE_ADMASK = "Panel_ADMask";

    /// <summary>
    /// The result is null whatever the type and arguments are, so callers must take null as a
    /// normal answer.
    /// </summary>
    public Window? ShowWindow<T>(string package, string component, WindowAnimationType animation, bool canOverlap) => null;
    public void ShowTips(string text) { }
    public void ShowConfirmTips(string title, string text, Action? confirm, Action? cancel) { }
    /// <summary>
    /// Answers false at each call, so code that waits for windows to close goes on at once.
    /// </summary>
    public bool IsOpenAnyNoPeatWindows() => false;
    public void LoadLevel(string sceneName, Action? closeAction) { }
}
