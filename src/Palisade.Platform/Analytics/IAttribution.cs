namespace Palisade.Platform;

/// <summary>Ties installations, events and revenue to the campaign that brought the player.</summary>
public interface IAttribution
{
    /// <summary>Starts the attribution of installations; events need no start.</summary>
    void SetDeveloperKey(string key);

    void Event(string token);

    void Revenue(string token, float amount);
}
