/*
 * Routes each clip event by its name to a small handler, which calls a hook or method of the
 * soldier's controller. Swings, shots and hold effects go through Attacker and so are dropped
 * while the run layer covers the body. Flight, countdown and win events go straight to Controller,
 * so their bookkeeping goes on even then. A swing's start event must come before its PlayEvent,
 * which reuses the special flag stored by StartSwing.
 */
namespace Palisade.Game;

/// <summary>Sits beside a soldier's animator and forwards its clip events to the hooks of the controller above it.</summary>
public sealed class SoldierAnimationEvent : Component, IClipEventReceiver
{
    private SoldierAnimatorController? _soldierAnimatorController;
    private bool _isSpecial;

    /// <summary>
    /// Looked up on first use and then kept, so the model must already sit under its soldier when
    /// the first event arrives.
    /// </summary>
    private SoldierAnimatorController Controller => _soldierAnimatorController ??=
        Object.FindInParents<SoldierAnimatorController>()
        ?? throw new InvalidOperationException($"{Object} is not in a soldier.");

    /// <summary>None while the soldier is seen running: an attack clip that plays on unseen must do nothing.</summary>
    private SoldierAnimatorController? Attacker => Controller.IsRunShown ? null : Controller;

    public void OnClipEvent(ClipEvent clipEvent)
    {
        // The names in the event table must equal these method names; an event with another name
        // is ignored.
        switch (clipEvent.Name)
        {
            case nameof(StartAttack): StartAttack(); break;
            case nameof(StartSpecialAttack): StartSpecialAttack(); break;
            case nameof(HoldEffectStart): HoldEffectStart(); break;
            case nameof(HoldEffectEnd): HoldEffectEnd(); break;
            case nameof(PlayEvent): PlayEvent(clipEvent.IntParameter); break;
            case nameof(AttackFlyStartEvent): AttackFlyStartEvent(); break;
            case nameof(AttackFlyEndEvent): AttackFlyEndEvent(); break;
            case nameof(AttackFlyEndEvent1): AttackFlyEndEvent1(); break;
            case nameof(AttackTimeDecrease): AttackTimeDecrease(); break;
            case nameof(SpecialAttackDecrease): SpecialAttackDecrease(); break;
            case nameof(WinEndEvent): WinEndEvent(); break;
        }
    }

    private void StartAttack() => StartSwing(isSpecial: false);

    private void StartSpecialAttack() => StartSwing(isSpecial: true);

    private void StartSwing(bool isSpecial)
    {
        // Stored even while running, so that a PlayEvent later in the same clip has the right flag
        // if the run ends in between.
        _isSpecial = isSpecial;
        Attacker?.StartAttackEvent?.Invoke(Controller.IsCrazy, isSpecial);
    }

    private void HoldEffectStart() => Attacker?.HoldEffectStartEvent?.Invoke();

    private void HoldEffectEnd() => Attacker?.HoldEffectEndEvent?.Invoke();

    private void PlayEvent(int index)
    {
        // A mage holds the cast until its bolts have flown, which would be for ever when none are fired.
        if (Attacker is null) Controller.Animator.SetTrigger(SoldierAniParams.StopAttack0);
        else Attacker.AttackEvent?.Invoke(Controller.ShootPoint[index], Controller.IsCrazy, _isSpecial);
    }

    private void AttackFlyStartEvent()
    {
        // The hook serves one flight only. It is cleared after the call, so a hook assigned from
        // inside the handler would be lost.
        Controller.AttackFlyStartEvent?.Invoke();
        Controller.AttackFlyStartEvent = null;
    }

    private void AttackFlyEndEvent() => EndFlight(Controller.AttackFlyEndEvent);

    private void AttackFlyEndEvent1() => EndFlight(Controller.AttackFlyEndEvent1);

    private void EndFlight(Action? hook)
    {
        hook?.Invoke();
        Controller.AttackFlyEndEvent = null;
    }

    private void AttackTimeDecrease()
    {
        // This event closes an attack clip: it takes one off the series and lets IsInAttack fall,
        // running or not.
        Controller.AttackTimeDecrease();
        Controller.IsInAttack = false;
    }

    private void SpecialAttackDecrease()
    {
        Controller.SpecialAttackDecrease();
        Controller.IsInAttack = false;
    }

    private void WinEndEvent() => Controller.WinEndEvent?.Invoke();
}
