/*
 * Runs the orc's slam skill as a chain of three clips. The base AttackAni may pick the wind-up;
 * later calls of AttackAni wait until that clip is paused and then start Skill0, whose timer deals
 * the slams and ends in Recover.
 */
using static Palisade.Game.BattleServices;
using static Palisade.Game.StageServices;

namespace Palisade.Game.AI;

/// <summary>The orc warlord, whose second skill is a wind-up followed by five slams on the ground.</summary>
public sealed class RankOrcBossAi(ZombieModelData model) : RankNormalBossAi(model)
{
    public const string ModelId = "monster_model_302002";

    private const string WindUpClip = "Attack_2_0";
    private const string SlamClip = "Attack_2_1";
    private const string RecoveryClip = "Attack_2_2";
    private const int SlamKind = 2;
    private const int Slams = 5;
    private const float SlamInterval = 0.3f;
    private const float CooldownAfterSlams = 1;

    private int _slamTimer = TimerTool.NoTimer;

    protected override IReadOnlyList<string> _skillAni { get; } = [nameof(AnimateMode.Attack_1), WindUpClip];

    private bool IsWindingUp => CurAnimationInfo?.Name == WindUpClip;

    public override void AttackAni()
    {
        if (IsWindingUp)
        {
            // The paused wind-up is the signal to slam. Until then the call does nothing, so no
            // other attack can replace the clip.
            if (Animation.IsPaused) Skill0();
            return;
        }

        base.AttackAni();

        // No cooldown, so that the slams follow as soon as the wind-up ends.
        if (IsWindingUp) AttackFrozeTime = 0;
    }

    public override void StartAttack(int value) =>
        AttachAnimated(value is 0 or 1 ? $"{ModelId}_attack{value}" : ModelId + "_attack2_0");

    public void Skill0()
    {
        // Changing the clip also makes IsWindingUp false, so the next AttackAni chooses an attack
        // as usual.
        Attack(SlamClip);
        Timers.Remove(_slamTimer);
        _slamTimer = Loans.Repeat(Slams, SlamInterval, _ => Pulse(GetPower(SlamKind)), Recover);
    }

    private void Recover()
    {
        AttackFrozeTime = CooldownAfterSlams;
        // The timer can outlive the boss or the fight, and neither a corpse nor an idle boss may
        // play the recovery.
        if (!IsAlive || !Board.IsFighting) return;

        Animation.PlayAtOnce(RecoveryClip);
        AttachAnimated(ModelId + "_attack2_2");
    }
}
