namespace Palisade.Game;

/// <summary>One owned soldier.</summary>
public sealed class SoldierInfo
{
    private const int StartingShootRange = -18;

    /// <summary>Its row in the soldier table.</summary>
    public string SoldierId { get; set; } = "";

    public string Identify { get; set; } = "";

    /// <summary>Its slot, or -1 once it is discarded.</summary>
    public int Index { get; set; }

    /// <summary>Whether a melee soldier may leave its slot to fight.</summary>
    public bool CanOut { get; set; } = true;

    /// <summary>The depth up to which a ranged soldier finds targets.</summary>
    public int ShootRange { get; set; }

    public static SoldierInfo GetNewSoldierInfo(string id, int index) =>
        new() { SoldierId = id, Index = index, Identify = IdGenerater.GenerateStrId(), ShootRange = StartingShootRange };
}
