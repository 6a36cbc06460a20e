/*
 * Prices a shortfall in gems and, when bought, takes the gems and adds exactly the missing
 * currency. InitData must come first: it stores the kind, the amount and the price that Buy and
 * ResouceRefresh read later. The price is the shortfall divided by what one gem buys in a store
 * row, which depends on the player's current soldiers.
 */
using static Palisade.Game.BattleServices;
using static Palisade.Game.UI.PanelTools;

namespace Palisade.Game.UI;

/// <summary>Offers to make up a shortfall of gold or potions with gems, at the rate of the store's smallest offer.</summary>
public sealed class UICurrencyConversion : PanelBehavior
{
    private const string SmallestCan = "902000";
    private const string SmallestPotions = "903000";

    /// <summary>Null when the shortfall has no price, and so is not for sale.</summary>
    private int? GemNum;

    private PropEnum _propEnum;
    private string Needvalue = "0";

    /// <summary>The science whose upgrade lacked the currency.</summary>
    public ScienceAdditionType _scienceAdditionType { get; private set; }

    private Label NeedValueText => field ??= mainView.Label("NeedValueText");
    private Button Buybtn => field ??= mainView.Button("Buybtn");
    private Button CloseBtn => field ??= mainView.Button("CloseBtn");
    private Picture Icon => field ??= mainView.Picture("Icon");

    /// <summary>
    /// The price in gems, or null where the player earns none of the currency or no purse could hold the price.
    /// </summary>
    public static int? GetGemValue(PropEnum kind, string amount) => kind switch
    {
        PropEnum.Slave => PotionPrice(amount.ToBigInteger()),
        PropEnum.Food => GoldPrice(amount.ToBigInteger()),
        _ => 0,
    };

    public void InitData(PropEnum kind, string shortfall, ScienceAdditionType science)
    {
        (_propEnum, Needvalue, _scienceAdditionType) = (kind, shortfall, science);
        GemNum = GetGemValue(kind, shortfall);
        // Comes after GemNum is set, because the greying is decided from it.
        ResouceRefresh();
        Buybtn.Text = GemNum is { } price ? StringHelper.SetNum(price) : "-";
        Icon.Icon = kind == PropEnum.Food ? "Zombie/Gold" : "Zombie/Slave";
        NeedValueText.Text = kind == PropEnum.Food ? StringHelper.SetNum(shortfall.ToBigInteger()) : shortfall;
    }

    /// <summary>
    /// Greys the button but does not disable it: with a price and too few gems, a tap still reaches
    /// Buy, which leads to the gem shop.
    /// </summary>
    public void ResouceRefresh(CustomEventArgs? args = null) =>
        Buybtn.Grayed = GemNum is not { } price || !Wallet.CheckCurrEnough(PropEnum.Gem, price);

    public void Buy()
    {
        if (GemNum is not { } price) return;

        if (!Wallet.UseCurr(PropEnum.Gem, price))
        {
            ShopLinks.OpenGemShop(canOverlap: false);
            return;
        }

        if (_propEnum == PropEnum.Food) Wallet.AddGold(Needvalue.ToBigInteger(), true);
        // The cast cannot overflow here, as PotionPrice gives no price above int.MaxValue and Buy
        // has then already returned.
        if (_propEnum == PropEnum.Slave) Wallet.AddSlaveNum((int)Needvalue.ToBigInteger());
        Close();
    }

    public void Close()
    {
        ClickSound();
        Hide();
    }

    protected override void AddEvent()
    {
        Buybtn.OnTap(Buy);
        CloseBtn.OnTap(Close);
        mainView.OnTap("n14", Close);
    }

    /// <summary>
    /// Gems can change while the offer is open, so each change decides the greying anew.
    /// </summary>
    protected override void OnCreated() =>
        EventDispatchService.sharedInstance.Register(CustomEventType.GemChange, ResouceRefresh);

    private static int? PotionPrice(BigInteger potions)
    {
        var row = Tables.DiamondShopTable[SmallestPotions];
        var potionsPerGem = Roster.GetOnLineSlaveNum(row.GetSlaveNumTime) / row.Price;
        // Rounds up, so a part of a gem costs a whole one: 120 potions for 40 gems are 3 per gem,
        // and 100 potions cost 34 gems. The limit is tested before the cast to int, which would
        // throw beyond it.
        return potionsPerGem > 0 && potions <= int.MaxValue
            ? AsGems(new BigInteger(MathF.Ceiling((int)potions / potionsPerGem)))
            : null;
    }

    private static int? GoldPrice(BigInteger gold)
    {
        var row = Tables.DiamondShopTable[SmallestCan];
        // Whole-number division drops the remainder: 30000 gold for 100 gems is 300 per gem, and a
        // shortfall of 1000 costs 3. The row's price must be at least 1, or this throws. Fewer
        // gold than gems gives 0, hence no price.
        var goldPerGem = ShopOffers.GoldOf(row) / (int)row.Price;
        return goldPerGem > 0 ? AsGems(gold / goldPerGem) : null;
    }

    private static int? AsGems(BigInteger price) => price >= 0 && price <= int.MaxValue ? (int)price : null;
}
