/*
 * Runs a boss whose slam attack spans two calls of PlayAttackAni. The first picks the wind-up
 * clip, and a later one finds it finished and starts Skill0, whose timer repeats Slam and ends
 * with Recover. The entrance walks to EntranceZ, roars and then frees the boss to fight.
 */
using static Palisade.Game.BattleServices;

namespace Palisade.Game.AI;

/// <summary>The orc boss, whose third attack is a series of ground slams.</summary>
public sealed class OrcBossAi : NormalBossAi
{
    private const string WindUp = "Attack_2_0";
    private const string Roar = "BossOut_1";
    private const int Slams = 5;
    private const float SlamSeconds = 0.3f;

    private readonly string[] _aniNames = ["Attack_0", "Attack_1", WindUp];

    public override void InitWithData(ZombieData data)
    {
        base.InitWithData(data);
        MoveAniName = "BossOut_0";
    }

    public override void PlayAttackAni()
    {
        // Tested before the random pick, or a finished wind-up could be followed by an ordinary
        // attack.
        if (HasFinished(WindUp))
        {
            Skill0();
            return;
        }

        var clip = Dice.Pick(_aniNames);
        BeginAttack(clip);
        if (clip == WindUp) AttackSpeed = 0;
    }

    /// <summary>The slam series.</summary>
    public void Skill0()
    {
        Animation.ClearMust();
        BeginAttack("Attack_2_1");
        // Five slams 0.3 s apart, each reading the power afresh. This overload is separate from
        // Skill0(int), which strike events reach.
        Timers.AddTimer(SlamSeconds, Slams, Slam, Recover);
    }

    public override void StartAttack(int index)
    {
        // The win show gets no slam effect.
        if (index == 2 && BossWinName.Length > 0) return;

        AttachAnimated(index is 0 or 1 ? $"{ModelId}_attack{index}" : $"{ModelId}_attack2_0");
    }

    protected override bool PlayEntranceStep()
    {
        switch (_outAttackShowStep)
        {
            case 0:
                Animation.Play(MoveAniName);
                Position += Pace;
                if (Position.Z >= EntranceZ) _outAttackShowStep++;
                break;
            case 1:
                Restart(Roar);
                _outAttackShowStep++;
                break;
            default:
                if (HasFinished(Roar)) EndEntrance();
                break;
        }

        return true;
    }

    private void Slam() => SelfCircleAttack(GetPower(2));

    private void Recover()
    {
        // The boss may have fallen during the slams.
        if (!IsStanding) return;

        Animation.ClearMust();
        Animation.Play("Attack_2_2");
        AttachAnimated($"{ModelId}_attack2_2");
    }
}
