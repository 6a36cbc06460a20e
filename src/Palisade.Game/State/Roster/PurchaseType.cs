namespace Palisade.Game;

/// <summary>What <see cref="SoldierDataService.Purchase"/> pays with.</summary>
public static class PurchaseType
{
    public const int Free = 0;
    public const int Gold = 1;
    public const int Gems = 2;
}
