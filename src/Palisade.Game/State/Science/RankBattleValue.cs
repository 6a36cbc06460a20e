namespace Palisade.Game;

/// <summary>The bonuses that science gives in the stage mode.</summary>
public readonly record struct RankBattleValue(
    float RankSoldierHpIncrease,
    float RankSoldierATKIncrease,
    float RankSkillATKIncrease,
    float RankCrit,
    float RankResurrect,
    int ReinforceLevel,
    int ReinforceNum);
