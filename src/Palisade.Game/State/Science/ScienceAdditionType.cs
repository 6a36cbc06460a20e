namespace Palisade.Game;

/// <summary>The science tracks. Those from 400000 belong to the retired system and live on only in old saves.</summary>
public enum ScienceAdditionType
{
    OverallIncome = 400000,
    SoldierPrice = 400001,
    SoldierPower = 400002,
    WorkSpeed = 400003,
    OfflineRevenue = 400004,
    CurrencyRatio = 400005,
    OffLineEarningTime = 500000,
    OffLineEarningMultiple = 500001,
    RageWorkTime = 500002,
    RageWorkMultiple = 500003,
    ReduceSoldierPrice = 500004,
    PlacedEarningEfficiency = 500005,
    OffLineSlaveSpeed = 600000,
    RankSoldierHpIncrease = 700000,
    RankSoldierATKIncrease = 700001,
    RankSkillATKIncrease = 700002,
    RankCrit = 700003,
    RankResurrect = 700004,
    RankReinforce = 700005,
}
