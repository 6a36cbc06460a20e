/*
 * Supplies the strings with which the service asks for views: a package constant goes first and a
 * screen constant second, as in CreateComponent and ShowWindow. The values are looked up at run
 * time through UiRoot.Current.Screens, so the compiler does not notice one that matches nothing.
 * Single-instance views are cached under the component name alone, so two such screens of one name
 * in different packages would share a view.
 */
namespace Palisade.Game.UI;

// The names of the packages, then those of the screens in them.
public sealed partial class WindowService
{
    public const string DEFINE_PACKAGENAME = "Zombie";
    public const string DEFINE_IMAGEPACJAGE = "Image";
    public const string Define_RANK = "Rank";
    public const string DEFINE_RankSoldierShop = "RankSoldierShop";
    public const string DEFINE_RankVictory = "RankVictory";
    /// <summary>
    /// A package, while DEFINE_BUILDINGSHOP, which differs only in case, is the screen in it;
    /// swapped by mistake, the two still compile.
    /// </summary>
    public const string DEFINE_BuildingShop = "BuildingShop";
    public const string DEFINE_RankMain = "RankMain";

    public const string DEFINE_TASK = "Panel_Task";
    public const string DEFINE_SETTING = "Panel_Setting";
    /// <summary>
    /// OpenLoading shows it with canOverlap true, so it does not wait itself, but marks an
    /// exclusive window as open, so that later exclusive screens do.
    /// </summary>
    public const string DEFINE_LOADING = "Panel_Loading";
    public const string DEFINE_MAINPANEL = "Panel_MainPanel";
    public const string DEFINE_LUCKYSPIN = "Panel_LuckySpin";
    public const string DEFINE_PLAYERDATA = "Panel_PlayerData";
    public const string DEFINE_SOLDIERDATA = "Panel_SoldierData";
    public const string DEFINE_DIAMONDSHOP = "Panel_DiamondShop";
    public const string DEFINE_SOLDIERSHOP = "Panel_SoldierShop";
    public const string DEFINE_PLAYERLEVELUP = "Panel_PlayerLevelUp";
    public const string DEFINE_BUILDINGSHOP = "Panel_BuildingShop";
    public const string DEFINE_BUILDINGLEVELUP = "Panel_BuildingLevelUp";
    public const string DEFINE_BATTERYSHOP = "Panel_BatteryShop";
    public const string DEFINE_SOLDIERLEVELUP = "Panel_SoldierLevelUp";
    /// <summary>
    /// Easily confused with DEFINE_SOLDIERGET, whose value is Panel_SoldierNew.
    /// </summary>
    public const string DEFINE_SOLDIERNEW = "Panel_SoldierFromAD";
    public const string DEFINE_FIREPOWER = "Panel_FirePower";
    public const string DEFINE_FIRESPEED = "Panel_FireSpeed";
    public const string DEFINE_OFFLINE = "Panel_OffLine";
    public const string DEFINE_ENERGYBUY = "Panel_EnergyBuy";
    public const string DEFINE_AIR = "Panel_Air";
    public const string DEFINE_GUIDELINES = "Panel_Guidelines";
    public const string DEFINE_ADMASK = "Panel_ADMask";
    public const string DEFINE_LOWTIP = "Panel_LowTip";
    public const string DEFINE_SOLDIERGET = "Panel_SoldierNew";
    public const string DEFINE_RATE = "Panel_Evaluate";
    public const string DEFINE_BuyTip = "Panel_BuyTip";
    public const string DEFINE_BuyTipForShop = "Panel_BuyTipForShop";
    public const string DEFINE_HERO = "Panel_Hero";
    public const string DEFINE_WARN = "Panel_Warn";
    public const string DEFINE_Chest = "Panel_Chest";
    public const string DEFINE_MAINPANEL_S = "Panel_MainPanel_S";
    public const string DEfine_Dragon = "Panel_Dargon";
    public const string DEFine_Popup = "Panel_popup";
    /// <summary>
    /// ScreensAhead takes it from DEFINE_RankMain, not from Define_RANK.
    /// </summary>
    public const string DEfine_Rank = "Panel_Rank";
    public const string DEfine_RankSelect = "Panel_RankSelect";
    public const string DEFINE_RankSkillSoldier = "Panel_RankSkillSoldier";
    public const string DEFINE_UIRankSoldierShop = "Panel_RankSoldierShop";
    public const string DEFINE_SoldierModelChange = "Panel_SoldierModelChange";
    public const string DEFINE_UIRankVictory = "Panel_RankVictory";
    /// <summary>
    /// There is one instance: a second ShowConfirmTips while it is up refills the same panel.
    /// </summary>
    public const string DEFINE_ConfirmTips = "PopCom";
}
