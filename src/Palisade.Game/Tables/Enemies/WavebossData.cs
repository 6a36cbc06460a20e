namespace Palisade.Game.Table;

/// <summary>The strength and rewards of the wave boss at one unlock level.</summary>
public sealed record WavebossData : TableRow
{
    public int Level { get; init; }
    public float BaseHp { get; init; }

    /// <summary>Added to the health factor for each wave since the unlock level last rose.</summary>
    public float Advance { get; init; }

    public float MaxHp { get; init; }
    public int Atk { get; init; }

    /// <summary>The seconds of income that a kill pays.</summary>
    public float BossDieGold { get; init; }

    public int BossDieDiamond { get; init; }
    public string BossDieDrug { get; init; } = "";

    /// <summary>The potions that a kill pays, and the potion income per two minutes.</summary>
    public int BossDieSlave { get; init; }
}
