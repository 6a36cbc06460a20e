namespace Palisade.Game.AI;

/// <summary>The values of <see cref="SoldierAIData.WaitHp"/>.</summary>
public static class RefillState
{
    public const int None = 0;
    public const int Asked = 1;
    public const int Running = 2;
}
