namespace Palisade.Game;

/// <summary>Owns the two persistent records of the idle mode.</summary>
public sealed class LocalStoreService : Singleton<LocalStoreService>
{
    public PlayerData PlayerData { get; } = new();

    public GuideData GuideData { get; } = new();
}
