// Pending: only what the tables need.
namespace Palisade.Game;

public sealed class LocalStoreService : Singleton<LocalStoreService>
{
    public PlayerData PlayerData { get; } = new();
}
