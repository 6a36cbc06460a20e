namespace Palisade.Game.Table;

/// <summary>A hero and the ids of its skills.</summary>
public sealed record HeroData : TableRow
{
    public string Id { get; init; } = "";
    public string Name { get; init; } = "";
    public IReadOnlyList<string> Skill { get; init; } = [];
}
