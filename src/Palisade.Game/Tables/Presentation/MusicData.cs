namespace Palisade.Game.Table;

/// <summary>A sound effect and how many seconds it plays.</summary>
public sealed record MusicData : TableRow
{
    public string Id { get; init; } = "";
    public string CName { get; init; } = "";
    public string EName { get; init; } = "";
    public float Time { get; init; }
}
