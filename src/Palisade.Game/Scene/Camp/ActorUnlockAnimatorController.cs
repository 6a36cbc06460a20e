namespace Palisade.Game;

/// <summary>On the lock of a soldier slot: plays its opening.</summary>
public sealed class ActorUnlockAnimatorController : Component
{
    private Animator _animator => Object.Get<Animator>();

    /// <param name="direct">Whether to show the open slot at once, without the animation.</param>
    public void Unlock(bool direct)
    {
        if (direct) _animator.Play("ActorPosUnlock", normalizedTime: 1);
        else _animator.SetBool("Unlock", true);
    }
}
