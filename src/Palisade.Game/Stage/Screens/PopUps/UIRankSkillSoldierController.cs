/*
 * Fills a pop-up with a soldier's portrait, skill picture and two texts, all taken from the
 * soldier's row in RankSoldierAttrTable; TapToClosePanel does the opening and closing.
 */
using static Palisade.Game.BattleServices;
using static Palisade.Game.UI.PanelTools;

namespace Palisade.Game.UI;

/// <summary>Introduces the skill of a weapon kind when a merge first makes a soldier that has it.</summary>
public sealed class UIRankSkillSoldierController : TapToClosePanel
{
    private Picture _soldierImageLoader => mainView.Picture("SoldierImageLoader");
    private Picture _skillImageLoader => mainView.Picture("SkillImageLoader");
    private Label _soldierDesText => mainView.Label("SoldierDesText");
    private Label _skillDesText => mainView.Label("SkillDesText");

    public void SetSoldierId(string soldierId)
    {
        // The id has to be one from RankSoldierAttrTable, since the row is used without a check.
        var soldier = Tables.RankSoldierAttrTable[soldierId];
        _skillImageLoader.Icon = GetSkillIcon(soldier.WeaponType);
        _soldierImageLoader.Icon = StagePictures.Portrait(soldier);
        _soldierDesText.Text = TextOf(soldier.SoldierDes);
        _skillDesText.Text = TextOf(soldier.SkillDes);
    }

    /// <summary>
    /// A weapon kind for which StagePictures.Skill returns null gets the arrow picture instead.
    /// </summary>
    private static string GetSkillIcon(SoldierAnimatorType kind) => StagePictures.Skill(kind) ?? ImageOf("icon_card_arrow");
}
