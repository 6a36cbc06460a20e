namespace Palisade.Game.Table;

/// <summary>A set of enemy figures that walk together until their wave boss falls.</summary>
public sealed record RandZombieModelData : TableRow
{
    public string Id { get; init; } = "";
    public IReadOnlyList<string> Unders { get; init; } = [];

    /// <summary>The pick weight of each entry of <see cref="Unders"/>.</summary>
    public IReadOnlyList<int> Rand { get; init; } = [];

    public IReadOnlyList<string> Infernal { get; init; } = [];
    public string Boss { get; init; } = "";
}
