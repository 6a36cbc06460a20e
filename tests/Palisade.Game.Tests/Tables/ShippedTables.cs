namespace Palisade.Game.Tests;

/// <summary>Figures of the shipped tables for test data, which is built before any game runs.</summary>
internal static class ShippedTables
{
    /// <summary>The highest soldier level, which grows when a soldier is added at the top.</summary>
    public static int TopSoldierLevel =>
        TableSheets.Load<SoldierAttributeInfo>(GameBoot.Content, nameof(SoldierAttributeInfo)).Data.Max(row => row.Level);
}
