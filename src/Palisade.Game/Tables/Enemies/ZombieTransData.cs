namespace Palisade.Game.Table;

/// <summary>One placed enemy of a stage formation.</summary>
public sealed record ZombieTransData
{
    public Vector3 Pos { get; init; }
    public string ModleId { get; init; } = "";
    public int ZombieLevel { get; init; }
    public Quaternion Rotation { get; init; }
    public bool IsBoss { get; init; }

    /// <summary>An empty place is skipped.</summary>
    public bool IsEmpty { get; init; }

    public string ParentName { get; init; } = "";
}
