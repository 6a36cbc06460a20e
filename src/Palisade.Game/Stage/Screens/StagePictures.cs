using static Palisade.Game.BattleServices;
using static Palisade.Game.UI.PanelTools;

namespace Palisade.Game.UI;

/// <summary>The addresses of the pictures that the stage screens share.</summary>
internal static class StagePictures
{
    public static string Card(RankSoldierAttrData soldier) => $"{WindowService.DEFINE_RankMain}/{soldier.SoldierIcon}";

    public static string Portrait(SoldierAttributeData soldier) => $"UI/{soldier.IconColor}";

    /// <summary>The best model that the camp has found for the soldier's weapon.</summary>
    public static string Portrait(RankSoldierAttrData soldier) =>
        Portrait(Tables.SoldierAttributeTable.GetRankData(soldier.WeaponType));

    public static string? Skill(SoldierAnimatorType kind) => kind switch
    {
        SoldierAnimatorType.SwordShield => ImageOf("icon_card_sword"),
        SoldierAnimatorType.Arrow => ImageOf("icon_card_arrow"),
        SoldierAnimatorType.BigSword => ImageOf("icon_card_shield"),
        SoldierAnimatorType.Magic => ImageOf("icon_card_magic"),
        _ => null,
    };
}
