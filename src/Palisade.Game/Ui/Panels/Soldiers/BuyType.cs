namespace Palisade.Game.UI;

/// <summary>How a soldier of the recruiting list can be had right now.</summary>
public enum BuyType
{
    /// <summary>For an advert.</summary>
    free = PurchaseType.Free,

    /// <summary>For gold.</summary>
    can = PurchaseType.Gold,
    diamond = PurchaseType.Gems,

    /// <summary>Known, but not for sale yet.</summary>
    unlock = 3,

    /// <summary>Not revealed yet.</summary>
    unknow = 4,
}
