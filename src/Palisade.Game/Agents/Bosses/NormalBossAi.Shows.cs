using static Palisade.Game.BattleServices;

namespace Palisade.Game.AI;

public partial class NormalBossAi
{
    protected const float EntranceZ = -11;
    private const float DefeatBeatSeconds = 1;
    private const float CorpseSeconds = 3;
    private const float CoinHeight = 3;
    private const int EnergyReward = 25;

    private bool _hasEntered;

    protected int _outAttackShowStep { get; set; }

    /// <summary>Holds the entrance while set.</summary>
    protected bool _timeWait { get; set; }

    /// <summary>Whether the boss walks up the road to the place of its entrance, instead of appearing there.</summary>
    private bool WalksIn =>
        ModelId is not ("monster_model_300001" or "monster_model_301001" or "monster_model_303001" or "monster_model_303002");

    public static bool NotOutShow(string modelId) =>
        !Bootstrap.IsLevel && modelId is ("monster_model_302000" or "monster_model_302002");

    /// <summary>The clips of a model's win show. The strike event of the last one ends the show.</summary>
    public static string[] WinClips(string modelId) => modelId switch
    {
        "monster_model_303001" => ["Attack_2"],
        "monster_model_302000" => ["BossOut"],
        "monster_model_301002" => ["BossOut_0", "BossOut_1_0", "BossDown"],
        "monster_model_302002" => ["Attack_2_0", "Attack_2_2"],
        _ => ["Attack_1"],
    };

    /// <summary>One step of the entrance. While it gives true, the boss neither acts nor takes damage.</summary>
    public virtual bool OutAttackShow()
    {
        if (NotOutShow(ModelId)) return false;
        if (_timeWait || Hud is { IsInBossWarn: true }) return true;
        return !_hasEntered && PlayEntranceStep();
    }

    /// <summary>The player has run out of time: the boss gloats, scatters the soldiers and leaves.</summary>
    public virtual void WinAni()
    {
        var clips = WinClips(ModelId);

        // The win clip may be running as an ordinary attack, already past the event that ends the show.
        Animation.Stop();
        foreach (var clip in clips) Animation.PlayMust(clip);
        BossWinName = clips[^1];
        CanNotAttack = true;
    }

    public override void Die()
    {
        base.Die();
        if (Tutorial.isOpenEnergyFunc) Wallet.AutoAddEnergy(EnergyReward);
        if (Bootstrap.IsLevel)
        {
            Hud.Present().StopBossTime();
            Levels.LevelComplete(Position);
            Hud.Present().LevelStartShow();
        }

        AchievementDataService.sharedInstance.AddKillBoss(1);
        BossDieShow();
    }

    public virtual void BossDieShow()
    {
        BurstCoins();
        FallAndSink();
    }

    public void BossDieShowComplete() => Recycle();

    /// <summary>Plays the step <see cref="_outAttackShowStep"/>; the last one calls <see cref="EndEntrance"/>.</summary>
    protected virtual bool PlayEntranceStep()
    {
        switch (_outAttackShowStep)
        {
            case 0 when !m_MoveFlag:
                return false;
            case 0 when WalksIn && Position.Z < EntranceZ:
                Animation.Play(MoveAniName);
                MovePosition(Pace);
                break;
            case 0:
                _outAttackShowStep++;
                break;
            case 1:
                Restart(nameof(AnimateMode.BossOut));

                // A frame later the clip has hidden the boss, so it is not seen standing there first.
                Animation.DelayToDo(DELAY.WaitForNextFrame, () => Position = new Vector3(0, 0, EntranceZ));
                _outAttackShowStep++;
                break;
            default:
                if (HasFinished(nameof(AnimateMode.BossOut))) EndEntrance();
                break;
        }

        return true;
    }

    protected void EndEntrance()
    {
        Levels.FailTimeUpdate();
        CanBeFind = _hasEntered = true;
        _outAttackShowStep++;
    }

    protected void BurstCoins()
    {
        if (Bootstrap.IsGold) Pickups.LevelGoldBossOut(Position + Vector3.Up * CoinHeight);
    }

    protected void FallAndSink()
    {
        Animation.Play(nameof(AnimateMode.Death));
        SinkAfter(CorpseSeconds, BossDieShowComplete);
    }

    private void EndWinShow()
    {
        BossWinName = "";
        Animation.ClearMust();
        SoldierController.sharedInstance.Present().BossFailFly();
        CheckMoveFlag = false;
        CountDown(DefeatBeatSeconds, () =>
        {
            WeatherCon.Instance?.Die();
            CountDown(DefeatBeatSeconds, Withdraw);
        });
    }

    private void Withdraw()
    {
        CheckMoveFlag = true;
        MoveBack();
        Levels.LevelFailShow();
    }
}
