namespace Palisade.Platform;

/// <summary>What the local networks show in place of an advert. The game provides it, in its own look and language.</summary>
public interface IAdvertScreen
{
    /// <summary>Covers the game until the time is up or the player skips, then answers once.</summary>
    void Show(float seconds, Action<AdvertResult> finished);
}
