// Pending: only what the tables need.
namespace Palisade.Game;

public sealed class PlayerData
{
    public int UnlockLevel { get; set; } = 1;
}
