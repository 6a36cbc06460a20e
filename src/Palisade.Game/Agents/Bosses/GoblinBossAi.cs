using static Palisade.Game.BattleServices;

namespace Palisade.Game.AI;

/// <summary>The goblin boss, which hops onto the field, throws a blade and summons minions.</summary>
public sealed class GoblinBossAi : NormalBossAi
{
    private const string BladeEffect = "monster_model_301002_attack1";
    private const string TakeOff = "BossOut_0";
    private const string Airborne = "BossOut_1";
    private const string Landing = "BossOut_2";
    private const float HopPerStep = 0.45f;
    private const float BladeSeconds = 3;
    private const float BladeInterval = 0.03f;
    private const float BladeStep = 0.5f;
    private const int GoblinMonster = 1;

    private readonly string[] AttackNames0 = ["Attack_0", "Attack_1", "Attack_2"];
    private readonly string[] AttackNames1 = ["Attack_0", "Attack_1"];
    private readonly string[] AttackNames2 = ["Attack_0", "Attack_2"];
    /// <summary>The first place of the summons: the half circle lies on the boss's far side from the camp.</summary>
    private static readonly Vector3 FirstSummoningOffset = Vector3.Left * 5;

    private readonly Vector3[] _showPos = [new(-5, 0, -25), new(5, 0, -15), new(0, 0, -8)];

    /// <summary>The timers of the summons under way: they end with the boss, and nothing else of its own does.</summary>
    private readonly List<int> _summons = [];
    private bool _isInSkill2;
    private Vector3 _jumpDir;

    /// <summary>The blade, from when it is readied to the end of its flight.</summary>
    private SceneObject? _effect;

    /// <summary>Each hop is two steps of the entrance: one on the ground, one in the air.</summary>
    private Vector3 NextLanding => _showPos[_outAttackShowStep / 2];

    public override void PlayAttackAni() => BeginAttack((_isInSkill2, HasBlade: _effect is not null) switch
    {
        (false, false) => Dice.Pick(AttackNames0),
        (false, true) => Dice.Pick(AttackNames2),
        (true, false) => Dice.Pick(AttackNames1),
        (true, true) => "Attack_0",
    });

    public override void NormalAttack(int attackType) => Strike(attackType);

    public override void StartAttack(int index)
    {
        switch (index)
        {
            case 0: base.StartAttack(index); break;
            case 1: ReadyBlade(); break;
            case 3: ThrowBlade(); break;
        }
    }

    /// <summary>The summons.</summary>
    public override void Skill0(int index)
    {
        var (marks, minions) = (0, 0);
        _isInSkill2 = true;
        var (every, runs) = (GoblinSummons.Interval, GoblinSummons.Minions);
        _summons.AddRange(
        [
            Timers.AddTimer(m_Self, every, runs, Summon, isTimeScale: false, GoblinSummons.Delay),
            Timers.AddTimer(m_Self, every, runs, Mark, isTimeScale: false, delayTime: 0),
            Timers.AddDelayTimer(m_Self, GoblinSummons.Seconds, EndSkill, isTimeScale: false, isDeleteSame: false),
        ]);

        void EndSkill() => _isInSkill2 = false;

        void Mark()
        {
            if (m_Healthy <= 0) return;

            AgentEffects.Particle(GoblinSummons.MarkEffect, Animation.playSpeedValue)
                ?.ShowAt(GoblinSummons.MarkPlace(Position, FirstSummoningOffset, marks++));
        }

        void Summon()
        {
            if (m_Healthy <= 0) return;

            var minion = Zombies.GenerateLvMonT(GoblinSummons.MinionLevel(Player.UnlockLevel), GoblinMonster);
            minion.Position = GoblinSummons.MinionPlace(Position, FirstSummoningOffset, minions++);
        }
    }

    /// <summary>A summons ends with the boss that began it; the flash of the killing blow still fades.</summary>
    public override void Die()
    {
        EndSummons();
        base.Die();
    }

    protected override void OnRecycle() => EndSummons();

    protected override bool PlayEntranceStep()
    {
        if (_outAttackShowStep == 0) StartHopping();
        else if (_outAttackShowStep % 2 == 1) Fly();
        else if (HasFinished(Landing)) HopAgainOrStay();
        return true;
    }

    private void StartHopping()
    {
        m_Self.FindInChildren<AfterImage>()?.Enabled = true;
        if (!Animation.StartAfterImage()) return;

        Animation.playSpeedValue = 1.5f;
        Hop();
    }

    private void Hop()
    {
        Animation.Play(TakeOff);
        m_Self.Forward = _jumpDir = (NextLanding - Position).Normalized;
        _outAttackShowStep++;
    }

    private void Fly()
    {
        Animation.Play(Airborne);
        Position += _jumpDir * HopPerStep;
        if (Vector3.Distance(Position, NextLanding) > HopPerStep) return;

        Restart(Landing);
        if (NextLanding == _showPos[^1]) Animation.StopAfterImage();
        _outAttackShowStep++;
    }

    private void HopAgainOrStay()
    {
        if (_outAttackShowStep / 2 < _showPos.Length)
        {
            Hop();
            return;
        }

        EndEntrance();
        Animation.playSpeedValue = 1;
    }

    private void ReadyBlade()
    {
        AttachAnimated("monster_model_301002_attack1_Specail");
        _effect ??= AgentEffects.Animated(BladeEffect, Animation.playSpeedValue);
        _effect?.ShowAt(Position + Vector3.Up * 2).Angles = m_Self.Angles + new Vector3(0, 0, 90);
    }

    /// <summary>Only a show: the clip's strike event deals the damage.</summary>
    private void ThrowBlade()
    {
        if (_effect is not { } blade) return;

        var crossBlade = AgentEffects.Animated(BladeEffect, Animation.playSpeedValue)?.HangOn(blade);
        crossBlade?.Forward = blade.Forward;
        TimerService.sharedInstance.Decrease(BladeSeconds, Vanish, BladeInterval, Advance);

        void Advance() => blade.Position += blade.Forward * BladeStep;

        void Vanish()
        {
            AgentEffects.CutShort(crossBlade);
            AgentEffects.CutShort(_effect);
            _effect = null;
        }
    }

    private void EndSummons()
    {
        _summons.ForEach(Timers.Remove);
        _summons.Clear();
    }
}
