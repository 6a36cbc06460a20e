/*
 * Fills one gem row from its table entry as soon as it is constructed, and answers a tap on its
 * price through ShopOffers.RefuseMoney, so no gems are granted here.
 */
using static Palisade.Game.UI.PanelTools;

namespace Palisade.Game.UI;

/// <summary>A store row that lists a pack of gems and its price in money.</summary>
public sealed class UIGemsItem
{
    private readonly DiamondShopData data;
    private readonly Button btn_GemsBuy;
    private readonly Picture loader_Icon;
    private readonly Widget image_Off;
    private readonly Label txt_Num;
    private readonly Label txt_Off;

    public UIGemsItem(DiamondShopData row, View view)
    {
        data = row;
        btn_GemsBuy = view.Button("btn_GemsBuy").OnTap(ShopOffers.RefuseMoney);
        loader_Icon = view.Picture("gems_Icon");
        image_Off = view.Child("image_Off");
        txt_Num = view.Label("txt_Num");
        txt_Off = view.Label("txt_Off");
        StaticDataInit();
    }

    public void StaticDataInit()
    {
        // Shows the badge first, because DynamicDataInit only ever hides it; called alone, that
        // method would not bring a hidden badge back.
        image_Off.Visible = txt_Off.Visible = true;
        DynamicDataInit();
    }

    public void DynamicDataInit()
    {
        loader_Icon.Icon = ImageOf(data.Icon);
        txt_Num.Text = $"x{data.GetDiamond}";
        btn_GemsBuy.Label("txt_Price").Text = "$" + ShopOffers.PriceOf(data);
        // A discount of 20 reads "+20%", and 0 hides both the text and its background.
        if (data.Discount != 0) txt_Off.Text = $"+{data.Discount}%";
        else image_Off.Visible = txt_Off.Visible = false;
    }
}
