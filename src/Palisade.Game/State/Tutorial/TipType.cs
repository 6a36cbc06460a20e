/*
 * Names the hand's targets. Values follow from position, TipSoldierBuy being 0 and TipRankCombine
 * 22, so inserting or reordering members changes the numbers behind them.
 */
namespace Palisade.Game;

/// <summary>The things that the tutorial's hand can point at.</summary>
public enum TipType
{
    TipSoldierBuy,
    TipSoldierCombine,
    TipEnergyUse,
    TipMining,
    TipFireSpeed,
    TipClickBtn,
    TipSoldierDel,
    TipAir,
    TipScience,
    TipBossAgain,
    TipOnclick,
    TipOnclickPro,
    TipScienceClickBtn,
    TipHatch,
    TipHatch1,
    TipBreakHull,
    TipFeed,
    TipFeed_0,
    TipFeed_1,
    TipEvolution,
    TipUseDragonSkill,
    TipDragonGuide,
    TipRankCombine,
}
