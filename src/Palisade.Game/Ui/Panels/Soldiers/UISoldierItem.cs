/*
 * Fills one row of the recruiting list and handles its buy button. Init binds a soldier,
 * StaticDataInit draws what depends on the soldier alone, and DynamicDataInit redraws the rest,
 * both then and when a registered soldier event arrives. CheckType works out buyType from the
 * player's unlock level, ResetBtn shows the controls for it, and ClickBuy later acts on the same
 * value. A tap leads to an advert, to the level-up offer or straight to Roster.Purchase.
 */
using static Palisade.Game.BattleServices;
using static Palisade.Game.UI.PanelTools;

namespace Palisade.Game.UI;

/// <summary>One row of the recruiting list: a kind of soldier and the way in which it can be bought.</summary>
public sealed class UISoldierItem : View
{
    /// <summary>
    /// Taken from the id to give the number on the row, so id 200000 shows as 1.
    /// </summary>
    private const int IdBeforeFirst = 199999;
    private const int AlwaysOnSaleUpTo = 3;
    private const string DiscountText = "42532";
    private const float GoldIconX = 33;
    private const float GemIconX = 71;

    /// <summary>
    /// Null until Init; the methods that read it return early until then.
    /// </summary>
    private SoldierAttributeData? data;

    public BuyType buyType { get; private set; }

    private View soldier_Item => field ??= Nested("soldier_Item");
    private View soldier_ItemUnlock => field ??= Nested("soldier_ItemUnlock");
    private View image_Off => field ??= soldier_Item.Nested("image_Off");
    private Picture image_AD => field ??= soldier_Item.Picture("image_AD");
    private Button btn_Unlock => field ??= soldier_Item.Button("btn_Unlock");
    private Button btn_Buy => field ??= soldier_Item.Button("btn_Buy");
    private Picture btn_Bg => field ??= btn_Buy.Picture("loader_Bg");
    private Picture btn_Icon => field ??= btn_Buy.Picture("loader_Icon");
    private Label txt_Free => field ??= btn_Buy.Label("txt_Free");
    private Label txt_Num => field ??= btn_Buy.Label("txt_Num");

    public void Init(SoldierAttributeData data)
    {
        this.data = data;
        StaticDataInit();
        DynamicDataInit(null);
        SDKGroup.Instance.openAdPointCount++;
    }

    public void StaticDataInit()
    {
        if (data is null) return;

        Label("txt_Index").Text = $"{data.Id.ToBigInteger() - IdBeforeFirst}";
        soldier_Item.Picture("soldier_Icon").Icon = ImageOf(data.IconAnyColor);
        soldier_ItemUnlock.Picture("soldier_Icon").Icon = ImageOf(data.IconAnyColor);
    }

    /// <summary>
    /// Takes args only to fit the event handler's signature and ignores it. ResetBtn has to run
    /// first, because the name is set only when the fresh buyType is not unknow.
    /// </summary>
    public void DynamicDataInit(CustomEventArgs? args)
    {
        if (data is null) return;

        ResetBtn();
        if (buyType != BuyType.unknow) UiObjectHelper.SetTextWithLanguage(soldier_Item.Label("txt_Name"), data.NameKey);

        var pricePercent = ScienceDataService.sharedInstance.GetAddition(ScienceAdditionType.ReduceSoldierPrice);
        image_Off.Visible = pricePercent < 100;
        // A price at 95 percent gives 5 here; G7 limits the figure to seven significant digits.
        image_Off.Label("txt_Off").Text = TextOf(DiscountText).Fmt("{0:G7}".Fmt(100 - pricePercent));
        soldier_Item.Label("txt_EarningsNum").Text = data.IncomeText;
        soldier_Item.Label("txt_AttackNum").Text = data.AttackText;
    }

    /// <summary>
    /// The arms are tried from top to bottom, so the advert offer wins over the level rules. With
    /// an unlock level of 10, levels up to 6 are can, 7 and 8 are diamond, 9 and 10 are unlock, and
    /// 11 upwards is unknow. Level 1 is can whatever the gap, and levels 2 and 3 fall back to
    /// diamond where a higher level would be unlock or unknow.
    /// </summary>
    public void CheckType()
    {
        if (data is null) return;

        var top = Player.UnlockLevel;
        var isOffered = Player.FreeADSoldier && data.Id == Tables.SoldierAttributeTable.OfLevel(top).Advertising;
        buyType = (top - data.Level) switch
        {
            >= 0 when isOffered => BuyType.free,
            _ when data.Level == 1 => BuyType.can,
            >= 4 => BuyType.can,
            >= 2 => BuyType.diamond,
            _ when data.Level <= AlwaysOnSaleUpTo => BuyType.diamond,
            >= 0 => BuyType.unlock,
            _ => BuyType.unknow,
        };
    }

    public void ResetBtn()
    {
        if (data is null) return;

        CheckType();
        btn_Bg.Icon = "Zombie/Btn_BG_L";
        SetShown(buyType == BuyType.unknow, soldier_ItemUnlock);
        SetShown(buyType != BuyType.unknow, soldier_Item);
        // Hidden first because a reused row may still show them from a free offer; ResetADFree
        // turns them on again.
        SetShown(false, image_AD, txt_Free);
        SetShown(buyType == BuyType.unlock, btn_Unlock);
        // This also enables btn_Buy, so it must come before ShowPrice, which switches the button
        // off again when the price is out of reach.
        SetShown(buyType != BuyType.unlock, btn_Buy, txt_Num);
        switch (buyType)
        {
            case BuyType.free:
                ResetADFree();
                break;
            case BuyType.can:
                var price = Roster.PriceForEachSoldier(data.Id);
                ShowPrice(StringHelper.SetNum(price), "Zombie/Gold", GoldIconX, Wallet.Gold() > price);
                break;
            case BuyType.diamond:
                ShowPrice($"{data.DiamondPrice}", "Zombie/Diamond", GemIconX, Wallet.Gem >= data.DiamondPrice);
                break;
        }
    }

    public void ResetADFree()
    {
        SetShown(true, image_AD, txt_Free);
        SetShown(false, txt_Num);
        buyType = BuyType.free;
        btn_Icon.Icon = "";
        btn_Bg.Icon = "Zombie/Btn_BG_Z";
    }

    public void ClickBuy()
    {
        if (data is not { } soldier) return;

        ClickSound();
        if (buyType == BuyType.free)
        {
            ClickAD();
        }
        else if (Roster.PurchaseADLevelUp(soldier.Id) is > 0 and var level)
        {
            OpenPanel<UISoldierLevelUp>(WindowService.DEFINE_SOLDIERLEVELUP, canOverlap: true,
                offer => offer.DataInit(soldier, Tables.SoldierAttributeTable.OfLevel(level)));
        }
        else
        {
            // buyType is passed by its number, so renumbering BuyType changes what the roster is
            // asked to do.
            Roster.Purchase(soldier.Id, (int)buyType);
        }
    }

    public void ClickAD()
    {
        // The row may show another soldier by the time the advert ends.
        if (data is not { } soldier) return;

        TrackEvent.Event("AdClick_recruiting_soldier");
        SDKGroup.Instance.ShowAd("recruiting_soldier", () => Recruit(soldier));
    }

    protected override void OnBuilt()
    {
        btn_Buy.OnTap(ClickBuy);
        EventDispatchService.sharedInstance.Register(CustomEventType.SoldierUnlock, DynamicDataInit);
        EventDispatchService.sharedInstance.Register(CustomEventType.SoldierAddAndCombile, DynamicDataInit);
    }

    private static void SetShown(bool shown, params Widget[] widgets)
    {
        foreach (var widget in widgets) widget.Visible = widget.Enabled = shown;
    }

    private void ShowPrice(string price, string icon, float iconX, bool isAffordable)
    {
        txt_Num.Text = price;
        (btn_Icon.Icon, btn_Icon.X) = (icon, iconX);
        btn_Buy.Enabled = isAffordable;
    }

    private void Recruit(SoldierAttributeData soldier)
    {
        // With no idle place, which is -1, the id waits in soldierQueue3 instead of being bought
        // now.
        if (Player.GetIdleIndex() == -1) Player.soldierQueue3 = [.. Player.soldierQueue3, soldier.Id];
        else Roster.Purchase(soldier.Id, PurchaseType.Free);

        // Cleared before ResetBtn, whose CheckType reads it; otherwise the row could still come
        // out as free.
        Player.FreeADSoldier = false;
        ResetBtn();
        Hud.Present().isOpenSoldierNew = true;
        Hud.Present().soldierItemData = soldier;
    }
}
