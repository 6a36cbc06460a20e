/*
 * Describes one counted item, which PropTable keys by its Id.
 */
namespace Palisade.Game.Table;

/// <summary>A counted item.</summary>
public sealed record PropData : TableRow
{
    public string Id { get; init; } = "";
    public int Type { get; init; }
    public string Icon { get; init; } = "";
}
