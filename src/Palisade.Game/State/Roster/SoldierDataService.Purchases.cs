namespace Palisade.Game;

// The ways to a new soldier other than merging: buying, the upgrade offer and gifts.
public sealed partial class SoldierDataService
{
    private const int NoOffer = -1;
    private const int OffersAboveLevel = 5;
    private const int SoldiersPerAirDrop = 4;

    /// <summary>Buys a soldier onto the first free slot, and answers its row whether or not that worked.</summary>
    /// <param name="type">A <see cref="PurchaseType"/>.</param>
    public SoldierAttributeData? Purchase(string configId, int type, bool airborne = false)
    {
        if (!Tutorial.isCompleted) AdvancePurchaseHints();
        if (Sheet.GetSoldierData(configId) is not { } row) return null;

        var index = Player.GetIdleIndex();
        if (index == -1)
        {
            SoundService.sharedInstance.PlayEffect(SoundName.OptionFail);
            WindowService.sharedInstance.ShowTips(TableService.sharedInstance.LanguageTable.GetString("10208"));
            return row;
        }

        var isPaid = type switch
        {
            PurchaseType.Free => true,
            PurchaseType.Gold => PayGold(configId),
            PurchaseType.Gems => PayGems(row),
            _ => false,
        };
        if (isPaid) Deliver(configId, row, index, airborne);
        return row;
    }

    /// <summary>Buys a soldier some levels up for the price of the plain one. False only when no slot is free.</summary>
    public bool LevelUpPurchase(string configId, int level)
    {
        var index = Player.GetIdleIndex();
        if (index == -1) return false;

        if (RowAbove(configId, level) is { } row && PayGold(configId)) Deliver(configId, row, index, airborne: false);
        return true;
    }

    /// <summary>Counts an attempt to buy, and now and then answers the level of an upgrade to offer instead of -1.</summary>
    public int PurchaseADLevelUp(string configId)
    {
        var top = Player.UnlockLevel;
        if (Player.GetIdleIndex() == -1 || top <= OffersAboveLevel) return NoOffer;
        if (Sheet.GetSoldierData(configId) is not { } row || row.Level >= Player.maxLevel) return NoOffer;

        return (top - row.Level) switch
        {
            < 4 => NoOffer,
            4 => CountAttempt(GapType.one, threshold: Math.Max(3, 21 - top), offer: top - 3),
            <= 6 => CountAttempt(GapType.two, threshold: Math.Max(5, 23 - top), offer: top - 4),
            <= 9 => CountAttempt(GapType.three, threshold: Math.Max(6, 25 - top), offer: top - 6),
            _ => CountAttempt(GapType.four, threshold: Math.Max(8, 27 - top), offer: top - 7),
        };
    }

    public int GetAdLevelUpNumber(GapType gap)
    {
        var attempts = Attempts(gap);
        if (!attempts.Exists) attempts.Save();
        return attempts.Value;
    }

    public void SetAdLevelUpNumber(GapType gap, int number) => Attempts(gap).Value = number;

    /// <summary>Gives what the unlock level hands out: 0 a random soldier, 1 an air drop, 2 the one on the buy button.</summary>
    public void UnlockLevelPurchaseSoldier(int type)
    {
        if (Sheet.GetSoldierDataByLevel(Player.UnlockLevel) is not { } row) return;

        switch (type)
        {
            case 0:
                if (DrawFreeSoldier(row) is { } id) Purchase(id, PurchaseType.Free);
                Player.FreeAirplaneSupply = false;
                break;
            case 1:
                Player.soldierQueue = [.. Player.soldierQueue, .. Enumerable.Repeat(row.Paradrop, SoldiersPerAirDrop)];
                break;
            case 2:
                Purchase(row.Purchase, PurchaseType.Free);
                break;
        }
    }

    /// <summary>In the list a "0" stands for the entry before it.</summary>
    private static string? DrawFreeSoldier(SoldierAttributeData row) =>
        row.Free.Take(RandomHelper.RandomNumber(0, row.Free.Count) + 1).LastOrDefault(id => id != "0");

    private int CountAttempt(GapType gap, int threshold, int offer)
    {
        // The threshold sinks as the unlock level rises, so it can pass the counter without meeting it.
        var attempts = GetAdLevelUpNumber(gap);
        var isDue = attempts >= threshold;
        SetAdLevelUpNumber(gap, isDue ? 0 : attempts + 1);
        return isDue ? offer : NoOffer;
    }

    private bool PayGold(string configId)
    {
        if (!Wallet.UseCurr(PropEnum.Food, PriceForEachSoldier(configId))) return false;

        SetLastPurchasePrice(configId, PriceForEachSoldierNoCount(configId));
        SetPurchaseNumber(configId, 1);
        return true;
    }

    private static bool PayGems(SoldierAttributeData row)
    {
        if (Wallet.Gem < row.DiamondPrice) return false;

        TrackEvent.Event($"Buy_BuySoldierByDiamond_{row.Level}");
        Wallet.Gem -= row.DiamondPrice;
        return true;
    }

    private void Deliver(string boughtId, SoldierAttributeData row, int index, bool airborne)
    {
        AchievementDataService.sharedInstance.AddSoldierNum(boughtId, 1);
        var soldier = Enlist(row, index);
        Save();
        Field.Generate(soldier, 0, Vector3.Zero, Vector3.Zero, null, airborne);
    }

    private static Stored<int> Attempts(GapType gap) => StoredKey.PlainInt($"gap{gap}");
}
