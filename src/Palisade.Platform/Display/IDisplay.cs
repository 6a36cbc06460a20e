namespace Palisade.Platform;

/// <summary>What the game asks of the device's screen at start-up. A platform may decline any of it.</summary>
public interface IDisplay
{
    void KeepAwake();

    void RequestFullScreen();

    void RequestResolution(int width, int height);
}
