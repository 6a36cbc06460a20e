namespace Palisade.Game.AI;

/// <summary>The values of <see cref="SoldierAIData.IsOutSideAttack"/>.</summary>
public static class OutsideState
{
    public const int Home = 0;

    /// <summary>Falling back to, or waiting at, a stand point before the fence.</summary>
    public const int StandingBy = 1;

    public const int Fighting = 2;
}
