namespace Palisade.Game.AI;

/// <summary>The values of <see cref="SoldierAIData.IsAttackFly"/>.</summary>
public static class KnockState
{
    /// <summary>The player took hold of the soldier in the middle of a knock-back.</summary>
    public const int Grabbed = -1;

    public const int None = 0;
    public const int OutOfHealth = 1;
    public const int BossFightLost = 2;
    public const int HitByBoss = 3;
}
