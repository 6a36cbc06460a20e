/*
 * Carries one row of the offer sheet as init-only values, which RankSoldierShopTable finds by Id.
 * Texts and lists start out empty rather than null, so a column that is not set reads as empty.
 */
namespace Palisade.Game.Table;

/// <summary>One offer of the free-soldier shop.</summary>
public sealed record RankSoldierShopData : TableRow
{
    public string Id { get; init; } = "";
    public IReadOnlyList<string> Icon { get; init; } = [];
    public int Type { get; init; }
    public float Price { get; init; }
    public string ProductID { get; init; } = "";
    public int GetHero { get; init; }
    public int GetSoldier { get; init; }
    public IReadOnlyList<string> HreoId { get; init; } = [];
    public IReadOnlyList<string> SoldierId { get; init; } = [];
    public IReadOnlyList<string> Describe { get; init; } = [];
    public int Discount { get; init; }
    public int Level { get; init; }
}
