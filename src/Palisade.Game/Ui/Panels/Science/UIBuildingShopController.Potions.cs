/*
 * Shows and raises the potion science. Upgrade pays for a level, ResetLv writes the present rate
 * and the gain of the next level, and Check writes the price and the state of the button. Both
 * read the service anew and keep nothing, so they must be called again after a change; the panel's
 * Show does so too, and a change of gems calls Check.
 */
using static Palisade.Game.BattleServices;
using static Palisade.Game.UI.PanelTools;

namespace Palisade.Game.UI;

// The second tab: the science that brews potions while the player is away.
public sealed partial class UIBuildingShopController
{
    private const ScienceAdditionType SlaveScienceType = ScienceAdditionType.OffLineSlaveSpeed;
    private const int LastPotionLevel = 9;
    private const float PlainPotionRate = 250;

    /// <summary>
    /// Without a record the science counts as level 0.
    /// </summary>
    private static int PotionLevel => Sciences.GetScienceAttributeData(SlaveScienceType)?.Level ?? 0;
    private Button UpgradeSlaveBtn => field ??= mainView.Button("UpgradeSlaveBtn");

    private void Upgrade()
    {
        ClickSound();
        if (Sciences.Upgrade(SlaveScienceType))
        {
            CustomEventType.SlaveChange.Raise();
            ResetLv();
            Hud.Present().CheckScienUp();
            TrackEvent.Event("Science_SlaveUpGrade", $"{PotionLevel}");
        }
        else if (Sciences.CheckLevelisUpgrade(SlaveScienceType))
        {
            // The upgrade failed though the level can still rise, so the player is led to the
            // gems.
            ShopLinks.OpenGemShop(canOverlap: false);
        }

        Check();
    }

    private void ResetLv()
    {
        var rate = Sciences.GetAddition0(SlaveScienceType, PotionLevel);
        // At level 9 the clamp gives level 9 again, so the gain reads as 0 instead of asking for a
        // level past the last.
        var nextRate = Sciences.GetAddition0(SlaveScienceType, Math.Clamp(PotionLevel + 1, 0, LastPotionLevel));

        // Five digits, since single precision makes 20.000008 of a gain of a fifth.
        mainView.Label("SlaveAdditionText").Text = "{0:G5}%".Fmt(rate / PlainPotionRate * 100 - 100);
        // Both figures are percentages of the plain rate of 250: a rate of 300 shows 20%, and a
        // next rate of 350 adds (350 - 300) / 2.5, shown as +20%.
        UpgradeSlaveBtn.Label("AddiationText").Text = "+{0:G5}%".Fmt((nextRate - rate) / (PlainPotionRate / 100));
    }

    private void Check()
    {
        var canRise = Sciences.CheckLevelisUpgrade(SlaveScienceType);
        var price = Sciences.GetLevelUpValue(SlaveScienceType);
        UpgradeSlaveBtn.Label("UseGemValueText").Text = $"{price}";
        UpgradeSlaveBtn.Group("DataGroup").Visible = canRise;
        UpgradeSlaveBtn.Label("MaxText").Visible = !canRise;
        UpgradeSlaveBtn.Grayed = Wallet.Gem < price || !Sciences.CheckUpgrade_1(SlaveScienceType);
    }
}
