// Pending: only what the player's state and the services need.
namespace Palisade.Game.AI;

public sealed class SoldierAI
{
    public required SoldierAIData soldierAiData { get; init; }
    public required SoldierAttributeData SoldierAttributeData { get; init; }
    public required SoldierInfo SoldierInfo { get; init; }
    public void BuffStatus(bool setScale) { }
}
