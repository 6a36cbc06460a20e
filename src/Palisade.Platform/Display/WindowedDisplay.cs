namespace Palisade.Platform;

/// <summary>
/// On a desktop the window's size and the screen saver are the player's business, so every request is declined.
/// </summary>
public sealed class WindowedDisplay : IDisplay
{
    public void KeepAwake() { }

    public void RequestFullScreen() { }

    public void RequestResolution(int width, int height) { }
}
