/*
 * Turns the soldier's requests into animator parameters and layer flags. AnimationType holds the
 * current state; Enter clears the old state and shows the new one through Show. Idle, attack,
 * work, death and flight are animator bools, while run, win and fall are flags that OnFrame copies
 * to layer weights. Attacks add a trigger on top of the Attack state, and the clips' closing
 * events count a series down and end IsInAttack.
 */
namespace Palisade.Game;

public sealed partial class SoldierAnimatorController
{
    private int _attackTime;

    public SoldierAnimationType AnimationType { get; private set; }

    public void PlayIdle()
    {
        // Idle is the enum's zero value and is also restored on enabling, so a first PlayIdle
        // returns here.
        if (AnimationType == SoldierAnimationType.Idle) return;

        AnimationType = SoldierAnimationType.Idle;
        Show(SoldierAnimationType.Idle, true);
        // Cleared whatever the last state was, not just the one in AnimationType.
        Show(SoldierAnimationType.Attack, false);
        Show(SoldierAnimationType.Die, false);
        Show(SoldierAnimationType.Work, false);
        StopRun();
        StopWin();
    }

    public void PlayRun() => Enter(SoldierAnimationType.Run);

    public void PlayWork() => Enter(SoldierAnimationType.Work);

    public void PlayDeath() => Enter(SoldierAnimationType.Die);

    public void PlayWin() => Enter(SoldierAnimationType.Win);

    public void PlayAttackFly() => Enter(SoldierAnimationType.AttackFly);

    public void PlayAttackFly1() => Enter(SoldierAnimationType.AttackFly1);

    public void PlayStruggle() => Enter(SoldierAnimationType.Struggle);

    public void PlayFall() => Enter(SoldierAnimationType.Fall);

    public void PlayFallEnd()
    {
        // AnimationType itself stays as it is, so another PlayFall does nothing until a different
        // state has been entered.
        Show(AnimationType, false);
        Animator.SetTrigger(SoldierAniParams.FallEnd);

        // The landing cuts off an attack clip, whose closing event will then never come.
        IsInAttack = false;
    }

    /// <summary>Readies the weapon without striking.</summary>
    public void PlayAttackState()
    {
        // A StopAttack trigger left over from StopAttack0 would cut off the coming attack at once.
        if (AnimationType != SoldierAnimationType.Attack) Animator.ResetTrigger(SoldierAniParams.StopAttack);
        Enter(SoldierAnimationType.Attack);
    }

    public void PlayAttack() => RequestAttack(SoldierAniParams.CanAttack);

    /// <summary>Asks for a series of attacks, which the clips count down.</summary>
    public void PlayAttack(int time)
    {
        Animator.SetTrigger(SoldierAniParams.CanAttack);
        // A running series is not restarted: with 2 attacks left, PlayAttack(3) leaves 2; at 0 or
        // below it sets 3, which three closing events bring back to 0.
        if (_attackTime <= 0) SetAttackTime(time);
    }

    public void SpecialAttack(int times) => RequestAttack(SoldierAniParams.CanSpecialAttack);

    /// <summary>Withdraws an attack that has been asked for and has not begun.</summary>
    public void StopAttack() => Animator.ResetTrigger(SoldierAniParams.CanAttack);

    /// <summary>Cuts off the running attack.</summary>
    public void StopAttack0()
    {
        IsInAttack = false;
        Animator.SetTrigger(SoldierAniParams.StopAttack);
    }

    public void AttackTimeDecrease() => SetAttackTime(_attackTime - 1);

    public void SpecialAttackDecrease() => AttackTimeDecrease();

    /// <summary>
    /// Lowers the flag but not AnimationType, so PlayRun straight afterwards returns early in Enter
    /// and does not raise it again.
    /// </summary>
    public void StopRun() => Show(SoldierAnimationType.Run, false);

    public void StopWin() => Show(SoldierAnimationType.Win, false);

    public void StopFall() => Show(SoldierAnimationType.Fall, false);

    public void StopStruggle() => Show(SoldierAnimationType.Struggle, false);

    /// <summary>A merge has no clip of its own to end.</summary>
    public void MergeEnd()
    {
    }

    private void RequestAttack(int trigger)
    {
        // Set before the clip begins, so the soldier counts as attacking from the request on. A
        // closing event, StopAttack0 or PlayFallEnd clears it.
        IsInAttack = true;
        PlayAttackState();
        Animator.SetTrigger(trigger);
    }

    private void SetAttackTime(int time) => Animator.SetInteger(SoldierAniParams.AttackTime, _attackTime = time);

    private void Enter(SoldierAnimationType state)
    {
        if (AnimationType == state) return;

        // Needs the old AnimationType, which is why the field is assigned last.
        Show(AnimationType, false);
        Show(state, true);
        AnimationType = state;
    }

    /// <summary>Sets or clears the parameter or layer that shows a state. Dangling has none.</summary>
    private void Show(SoldierAnimationType state, bool on)
    {
        switch (state)
        {
            case SoldierAnimationType.Idle: Animator.SetBool(SoldierAniParams.IsIdle, on); break;
            case SoldierAnimationType.Attack: Animator.SetBool(SoldierAniParams.IsAttackState, on); break;
            case SoldierAnimationType.Work: Animator.SetBool(SoldierAniParams.IsWork, on); break;
            case SoldierAnimationType.Die: Animator.SetBool(SoldierAniParams.IsDie, on); break;
            case SoldierAnimationType.AttackFly: Animator.SetBool(SoldierAniParams.AttackFly0_0, on); break;
            case SoldierAnimationType.AttackFly1: Animator.SetBool(SoldierAniParams.AttackFly1_0, on); break;
            // Only the flag changes here; the layer weight, and with it IsRunShown, follows at the
            // next OnFrame.
            case SoldierAnimationType.Run: _runFlag = on ? 1 : 0; break;
            case SoldierAnimationType.Win: _winFlag = on ? 1 : 0; break;
            case SoldierAnimationType.Fall: _fallFlag = on ? 1 : 0; break;
        }
    }
}
