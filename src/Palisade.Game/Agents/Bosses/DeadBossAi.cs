/*
 * Runs a boss through its entrance, fight and death. PlayEntranceStep moves _outAttackShowStep
 * from the portal to the landing, and _timeWait holds it while the portal is open. In the fight,
 * strike events lead to Attack1 for the bolts or Skill0 for the aura, which _effect keeps so that
 * Move can carry it along and Die can end it. BossDieShow then slides the boss away until it is
 * recycled.
 */
using static Palisade.Game.BattleServices;

namespace Palisade.Game.AI;

/// <summary>The undead boss, which floats in through a portal, calls down bolts and pulses with an aura.</summary>
public sealed class DeadBossAi : NormalBossAi
{
    private const string BoltEffect = "monster_model_300002_attack1";
    private const string Landing = "BossOut_1";
    private const int LeastBolts = 4;
    private const int AuraPulses = 8;
    private const float AuraInterval = 0.5f;
    private const float PortalSeconds = 1;
    private const float LandingZ = -9;
    private const float ExitPortalDelay = 0.3f;
    private const float SlideDelay = 2;
    private const float SlideInterval = 0.02f;
    private const float SlideDistance = 6.5f;
    private static readonly Vector3 Portal = new(0, 0, -12);
    private static readonly Vector3 BehindPortal = new(0, 2, -15);
    private static readonly Vector3 ExitPortalOffset = new(0, 0, -8);

    private readonly string[] AttackNames0 = ["Attack_0", "Attack_1", "Attack_2"];
    private readonly string[] AttackNames1 = ["Attack_0", "Attack_1"];
    private bool _isInSkill2;

    /// <summary>The aura.</summary>
    private SceneObject? _effect;

    public override void Move()
    {
        base.Move();
        _effect?.Position = Position;
    }

    public override void Die()
    {
        // Comes before base.Die, which starts the death show, so the aura is gone before the boss
        // slides away.
        AgentEffects.CutShort(_effect);
        _effect = null;
        base.Die();
    }

    public override void PlayAttackAni() => BeginAttack(Dice.Pick(_isInSkill2 ? AttackNames1 : AttackNames0));

    public override void StartAttack(int index)
    {
        if (index == 0) base.StartAttack(index);
        else if (index == 1) AttachParticle("monster_model_300002_attack1_Special");
    }

    /// <summary>
    /// Skips the base's test for a victim, since the bolts and the aura find their own targets;
    /// SingleAttack and TargetCircleAttack still test for one.
    /// </summary>
    public override void NormalAttack(int attackType) => Strike(attackType);

    /// <summary>A bolt on every melee soldier outside; with few of them, the spare bolts fall around the boss.</summary>
    public override void Attack1(int index)
    {
        var victims = MeleeSoldiersOutside();
        foreach (var soldier in victims)
        {
            AgentEffects.Particle(BoltEffect)?.ShowAt(soldier.Position);
            SubtractSoldierHealthy(soldier, GetPower(1), isBoss: true);
        }

        // One victim leaves three spare bolts, four or more leave none. The spare ones are only
        // shown and deal no damage.
        for (var bolts = victims.Count; bolts < LeastBolts; bolts++)
            AgentEffects.Animated(BoltEffect)?.ShowAt(Position + new Vector3(EitherSide(), 0, EitherSide()));

        static float EitherSide() => Dice.Range(0, 2) == 0 ? -2 : 2;
    }

    /// <summary>The aura.</summary>
    public override void Skill0(int index)
    {
        // Read once, so each pulse strikes with the power the boss had when the aura began.
        var power = GetPower(2);
        _effect = AgentEffects.Animated("monster_model_300002_attack2", Animation.playSpeedValue)?.ShowAt(Position);
        _effect?.Rotation = Quaternion.Identity;
        _effect?.LocalScale = m_Self.LocalScale;
        _isInSkill2 = true;
        // Eight pulses, half a second apart; Fade then clears the flag that keeps Attack_2 out of
        // the random pick.
        Timers.AddTimer(m_Self, AuraInterval, AuraPulses, Pulse, isTimeScale: false, Fade, delayTime: 0, isDeleteSame: false);

        void Pulse() => SelfCircleAttack(power);

        void Fade() => (_effect, _isInSkill2) = (null, false);
    }

    public override void BossDieShow()
    {
        m_Self.Forward = Vector3.Forward;
        Restart("Death_0");
        BurstCoins();
        CountDown(ExitPortalDelay, () => AgentEffects.Particle("monster_model_300002_out")?.ShowAt(Position + ExitPortalOffset));
        Timers.AddDelayTimer(SlideDelay, SlideIntoPortal);
    }

    protected override bool PlayEntranceStep()
    {
        switch (_outAttackShowStep)
        {
            case 0:
                OpenPortal();
                break;
            case 1:
                Animation.Play("BossOut_0");
                // The boss starts at Z -15 and moves at double pace until Z is at least -9, so
                // Pace has to point toward larger Z.
                Position += Pace * 2;
                if (Position.Z >= LandingZ) _outAttackShowStep++;
                break;
            case 2:
                Restart(Landing);
                _outAttackShowStep++;
                break;
            default:
                // BehindPortal put the boss at height 2, so it is eased toward its flat position
                // while the landing clip plays.
                Position = Maths.Lerp(Position, Position.Flat, Step);
                if (HasFinished(Landing)) EndEntrance();
                break;
        }

        return true;
    }

    private void OpenPortal()
    {
        // While this is set, OutAttackShow returns before it plays a step, so step 0 opens only
        // one portal.
        _timeWait = true;
        AgentEffects.Particle("monster_model_300002_in")?.ShowAt(Portal);
        Timers.AddDelayTimer(m_Self, PortalSeconds, StepThrough, isTimeScale: true, isDeleteSame: false);

        void StepThrough()
        {
            _timeWait = false;
            Position = BehindPortal;
            _outAttackShowStep = 1;
        }
    }

    private void SlideIntoPortal()
    {
        var startZ = Position.Z;
        Animation.Play("Death_1");
        Timers.AddTimer(m_Self, SlideInterval, TimerHandler.Forever, Slide, isTimeScale: false);

        void Slide()
        {
            Position -= Pace;
            // Measured from where the slide began, so the distance is the same wherever the boss
            // died.
            if (MathF.Abs(Position.Z - startZ) < SlideDistance) return;

            // The timer repeats forever, so it has to be removed before the boss is recycled.
            Timers.Remove(m_Self);
            BossDieShowComplete();
        }
    }
}
