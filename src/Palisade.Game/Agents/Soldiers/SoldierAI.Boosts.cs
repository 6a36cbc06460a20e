using static Palisade.Game.BattleServices;

namespace Palisade.Game.AI;

// Every boost acts through the soldier's time scale, and shows as a look that the soldier wears.
public sealed partial class SoldierAI
{
    private const float BoostedScale = 2;
    private const float BossWorkScale = 5;
    private const float DebutRageSeconds = 5;
    private const float DebutRageScale = 5;
    private const float FullSmokeRate = 120;
    private const string BuffEffect = "fx_buff_kb";
    private const string RageEffect = "fx_buff_violent";
    private static readonly Vector3 RageOffset = new(0.215f, 0, -0.12f);

    private ParticleSystem? _buffParticleSystem;
    private ParticleSystem? _energyParticleSystem;
    private SceneObject? _clickSpeedParticle;
    private SceneObject? _clickBoomParticle;
    private ParticleSystem? _clickSpeedParticleColor;
    private ParticleSystem? _clickSpeedParticleSmoke;

    /// <summary>The running rage, if any.</summary>
    public Clock? eneryClock { get; private set; }

    /// <summary>Runs as long as the attack-rate buff shows on the soldier.</summary>
    public Clock? buffClock { get; private set; }

    public override void ChangeTimeScale(float time)
    {
        base.ChangeTimeScale(time);

        // After the end, the model may already belong to another soldier.
        if (HasModel) soldierAnimatorController.SetSpeed(time);
    }

    public void DelayInit() => BuffStatus(false);

    /// <summary>Works out which boost holds now, and sets the time scale and the looks to match.</summary>
    public void BuffStatus(bool setScale)
    {
        var boosted = false;
        if (!soldierAiData.IsWin && HasModel)
        {
            if (eneryClock is not null || BossDieBuff()) return;

            // No short cut: each of the two also shows or hides its look.
            boosted = DoubleBuff(false) | ClickBoom() | (IsInSkill && Weapon == SoldierAnimatorType.Axe);
        }

        ChangeTimeScale(boosted ? BoostedScale : Define.BaseTimeScale);
    }

    /// <summary>Whether the soldier mines under the buff that follows a boss kill.</summary>
    public bool BossDieBuff()
    {
        var wearsLook = _energyParticleSystem is { Object.IsActive: true };
        var applies = soldierAiData.collect && BufferService.sharedInstance.GetBossWork() is not null;
        if (applies == wearsLook) return applies;

        if (applies) WearRageLook();
        else ParkRageLook();
        ChangeTimeScale(applies ? BossWorkScale : Define.BaseTimeScale);
        return applies;
    }

    /// <summary>Whether the attack-rate buff holds for this soldier.</summary>
    public bool DoubleBuff(bool setScale)
    {
        if (eneryClock is not null) return false;
        if (IsCollecting || soldierAiData.IsAttackFly > KnockState.None)
        {
            if (buffClock is not null) StopBuffLook();
            return false;
        }

        if (BufferService.sharedInstance.GetAttackRate() is not { } buff) return false;

        _buffParticleSystem ??= Particles.CreateEffect(BuffEffect);
        _buffParticleSystem?.Object.HangOn(m_Self);
        if (_buffParticleSystem is { IsPlaying: false }) _buffParticleSystem.Play();

        if (buffClock is null) buffClock = CountDown(buff.LeftTime, StopBuffLook);
        else buffClock.time = buff.LeftTime;
        return true;
    }

    public bool ClickBoom()
    {
        ClickBoomBuff(Taps.IsInBoom);
        return Taps.IsInBoom;
    }

    public void ClickBoomBuff(bool bol)
    {
        if (bol) _clickBoomParticle ??= AgentEffects.Held("soldier_PowerBurst")?.AttachTo(m_Self);
        _clickBoomParticle?.SetActive(bol);
    }

    /// <summary>Shows that the player's taps are speeding this soldier up.</summary>
    public void UpdateSpeedEffect()
    {
        var taps = Taps;
        var boosted = soldierAiData.collect ? taps.WorkSpeed > 0 : taps.AttackSpeed > 1;
        if (!boosted || (taps.IsInBoom && _clickSpeedParticle is not null))
        {
            _clickSpeedParticle?.SetActive(false);
            return;
        }

        if (_clickSpeedParticle is null)
        {
            _clickSpeedParticle = AgentEffects.Held("soldier_SpeedUp")?.HangOn(m_Self);
            _clickSpeedParticle?.Rotation = Quaternion.Identity;
            _clickSpeedParticleColor = _clickSpeedParticle?.Child("color").Get<ParticleSystem>();
            _clickSpeedParticleSmoke = _clickSpeedParticle?.Child("smoke").Get<ParticleSystem>();
        }

        var power = taps.GetClickPro();
        _clickSpeedParticle?.SetActive(true);
        _clickSpeedParticleColor?.StartColor = _clickSpeedParticleColor.StartColor with { G = 0.5f + 0.5f * power };
        _clickSpeedParticleSmoke?.Rate = FullSmokeRate * power;
    }

    /// <summary>Starts a rage, or lengthens the running one.</summary>
    public void EneryStatus(float time, float factor)
    {
        if (eneryClock is { time: > 0 })
        {
            eneryClock.time += time;
            return;
        }

        ChangeTimeScale(factor);
        WearRageLook();
        _buffParticleSystem?.Stop();
        Sounds.PlayEffect(Voice(SoundName.Soldier_Man_Crazy, SoundName.Soldier_Woman_Crazy));
        eneryClock = CountDown(time, () =>
        {
            ParkRageLook();
            eneryClock = null;
            BuffStatus(true);
        });
    }

    /// <summary>The first soldier of a new top level makes its debut in a rage.</summary>
    public void NewLevelSoldier()
    {
        SoldierInfo.CanOut = true;
        EneryStatus(DebutRageSeconds, DebutRageScale);
        soldierAiData.IsRefreshAttack = true;
    }

    private void WearRageLook()
    {
        if (!HasModel) return;

        _energyParticleSystem ??= Particles.CreateEffect(RageEffect);
        _energyParticleSystem?.Object.HangOn(m_Self, RageOffset).LocalScale = Vector3.One;
        _energyParticleSystem?.Play();
    }

    private void ParkRageLook()
    {
        _energyParticleSystem?.Stop();
        AgentEffects.Park(_energyParticleSystem?.Object);
        _energyParticleSystem = null;
    }

    private void StopBuffLook()
    {
        _buffParticleSystem?.Stop();
        Cancel(buffClock);
        buffClock = null;
    }

    private void ParkBoostLooks()
    {
        Cancel(eneryClock);
        ParkRageLook();
        AgentEffects.Park(_buffParticleSystem?.Object);
        AgentEffects.Park(_clickSpeedParticle);
        AgentEffects.Park(_clickBoomParticle);
        _buffParticleSystem = _clickSpeedParticleColor = _clickSpeedParticleSmoke = null;
        _clickSpeedParticle = _clickBoomParticle = null;
    }
}
