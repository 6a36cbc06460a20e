namespace Palisade.Game.Oribel;

/// <summary>The kinds of event on the bus; the payload is empty unless stated.</summary>
public enum CustomEventType
{
    LevelUp = 0,
    ExperienceChange = 1,
    GoldChange = 2,
    SlaveChange = 3,
    EnergyChange = 4,
    DragonFoodChange = 5,
    /// <summary>Payload: where the zombie fell, as "x,y,z".</summary>
    EnergyDrop = 6,
    GemChange = 7,
    OfflineEarnings = 8,
    AirplaneSupply = 9,
    FreeADSoldier = 10,
    /// <summary>Payload: the merged soldier's identity.</summary>
    SoldierUnlock = 11,
    SoldierAddAndCombile = 12,
    /// <summary>Payload: the identities of the dragged soldier, its target and the result, joined by "|".</summary>
    SoldierCombileLevelUp = 13,
    /// <summary>Payload: the soldier's identity.</summary>
    SoldierDie = 14,
    /// <summary>Payload: "0" the held soldier may be discarded, "3" it may not, "1" the drag has ended.</summary>
    SoldierCanDelete = 15,
    SoldierCollectStatusChange = 16,
    SoldierChangeIndex = 17,
    AchievementComplete = 18,
    AchievementAdd = 19,
    /// <summary>Payload: "0" stopped, "1" collecting, "2" the soldier was dragged away.</summary>
    LEFTCOLLECTSTSTUS = 20,
    /// <summary>Payload: as for <see cref="LEFTCOLLECTSTSTUS"/>.</summary>
    RIGHTCOLLECTSTSTUS = 21,
    BufferChange = 22,
    WindowHide = 23,
    OpenEnergy = 24,
    OpenFire = 25,
    DragonHatch = 26,
    FirstShowBreakHullBtn = 27,
    DragonFeed = 28,
    UseDragonSkill = 29,
    UpGradeScience = 30,
    /// <summary>Payload: the identity of the soldier to discard, or nothing.</summary>
    OpenDiscard = 31,
    OpenBossAgain = 32,
    OpenTipOnclick = 33,
    UpdateLevelText = 34,
    /// <summary>Payload: the new attack-speed factor.</summary>
    ClickAttack = 35,
    ShowGotoBossRemind = 36,
    StartZombieWave = 37,
    WaitZombieWave = 38,
    StartWaitZombieWave = 39,
    StopZombieWave = 40,
    /// <summary>Payload: "0" hides the collect bars, "1" shows them.</summary>
    ChangeCollectBar = 41,
    CanBuyCard = 42,
    UnlockRank = 43,
}
