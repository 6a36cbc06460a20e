using static Palisade.Game.BattleServices;
using static Palisade.Game.StageServices;

namespace Palisade.Game;

/// <summary>Starts and steps the stage mode, and owns its board and the flag that says whether a fight runs.</summary>
public sealed partial class RankBattleService : Singleton<RankBattleService>
{
    /// <summary>How far a unit that has not fought yet looks for a foe.</summary>
    public const float FindDis = 20;

    public const float SqrFindDis = FindDis * FindDis;

    private const float ModelChangeDelay = 0.5f;

    public bool IsFighting { get; set; }

    public bool IsPauseBattle { get; set; }

    /// <summary>The sparks where blows and shots land.</summary>
    public RankHitSparks HitSparks { get; } = new();

    public void Init()
    {
        InitIndex();
        Flow.InitLevel();
        Tables.RankSoldierAttrTable.CheckUnlockSoldier();
        WhileOnStage(ModelChangeDelay, Army.CheckIsHaveLevelUpData);
    }

    public void Update()
    {
        if (IsPauseBattle) return;

        LayMats();
        BoardInput.Update();
        Army.Update();
        Horde.Updata();
        Shots.Update();
        StageCamera?.Move();
    }

    public void ResetBattle()
    {
        IsFighting = false;
        Army.Init();
        Horde.Init();
    }

    public void RecycleAll()
    {
        _rankIndex.Clear();
        _indexBoard.Clear();
        _matLevels.Clear();
    }
}
