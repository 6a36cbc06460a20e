using System.Globalization;
using static Palisade.Game.BattleServices;

namespace Palisade.Game;

/// <summary>Turns taps on the work and attack zones into short boosts, and keeps the charge that sets off a boom.</summary>
public sealed class ClickController : Component
{
    private const float BoostSeconds = 0.5f;
    private const float BoomSeconds = 10f;
    private const float _maxPro = 50f;
    private const float _attackSpeed = 1.5f;

    private readonly (float Gain, float Decay) _clickValueTuple = (1.8f, 1f);
    private bool _isPressOnUi;

    public static ClickController? Instance => Host.Current.Find<ClickController>().OrNull();

    /// <summary>Every soldier fights at double speed.</summary>
    public bool IsInBoom { get; private set; }

    public float CurPro { get; set; }

    /// <summary>The factor on the shooters' rate: 1 at rest.</summary>
    public float AttackSpeed { get; set; } = 1f;

    /// <summary>The bonus on the collectors' rate: 0 at rest.</summary>
    public float WorkSpeed { get; set; }

    public float GetClickPro() => CurPro / _maxPro;

    public void AddClickPro()
    {
        if (IsInBoom) return;

        CurPro += _clickValueTuple.Gain;
        if (CurPro < _maxPro) return;

        TrackEvent.Event("ClickBoom");
        Hud?.ClickProPower();
        IsInBoom = true;
        Soldiers.BuffStatus();
        CountDown(BoomSeconds, () =>
        {
            IsInBoom = false;
            CurPro = 0f;
            Soldiers.BuffStatus();
        });
    }

    public void DecreaseClickPro()
    {
        if (!IsInBoom) CurPro = MathF.Max(0f, CurPro - _clickValueTuple.Decay);
    }

    public void AddWorkSpeed()
    {
        // The two resets have different owners, so that a tap of one kind does not cancel the other's.
        Timers.AddDelayTimer(this, BoostSeconds, ResetWorkSpeed, isTimeScale: false, isDeleteSame: true);
        WorkSpeed = 1f;
    }

    public void ResetWorkSpeed() => WorkSpeed = 0f;

    public void AddAttackSpeed()
    {
        if (MathF.Abs(AttackSpeed - _attackSpeed) >= 0.005f)
        {
            CustomEventType.ClickAttack.Raise(_attackSpeed.ToString(CultureInfo.InvariantCulture));
        }

        Timers.AddDelayTimer(Object, BoostSeconds, RestAttackSpeed, isTimeScale: false, isDeleteSame: true);
        AttackSpeed = _attackSpeed;
    }

    public void RestAttackSpeed()
    {
        CustomEventType.ClickAttack.Raise("1");
        AttackSpeed = 1f;
    }

    public void Click()
    {
        // A tap that begins on a control of the HUD is the control's alone, though the field lies behind it.
        if (Host.Input.WentDown) _isPressOnUi = UiRoot.Current.IsPointerOverUi;
        if (Host.Input is not { WentUp: true, WasCancelled: false } || _isPressOnUi) return;
        if (Windows.IsOpenAnyNoPeatWindows()) return;

        switch (PointerRay.Cast(Layer.Touch, 100f)?.Object.Name)
        {
            case "Work":
                AddWorkSpeed();
                AchievementDataService.sharedInstance.AddClickWorkTime(1);
                break;
            case "Attack":
                AddAttackSpeed();
                AchievementDataService.sharedInstance.AddClickBattleTime(1);
                break;
        }
    }

    protected override void OnCreated() => Host.Set(this);

    protected override void OnStart() => Timers.AddTimer(0.2f, TimerHandler.Forever, DecreaseClickPro);

    protected override void OnFrame() => Click();
}
