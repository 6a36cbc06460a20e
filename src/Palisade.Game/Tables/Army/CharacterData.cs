namespace Palisade.Game.Table;

/// <summary>One player level and what reaching it brings.</summary>
public sealed record CharacterData : TableRow
{
    public string Id { get; init; } = "";
    public int RewardDiamond { get; init; }
    public string RewardFood { get; init; } = "";
    public int Level { get; init; }

    /// <summary>The experience needed to leave this level.</summary>
    public int Exp { get; init; }

    /// <summary>The battlefield slot that this level opens, or 0.</summary>
    public int Unlock { get; init; }
}
