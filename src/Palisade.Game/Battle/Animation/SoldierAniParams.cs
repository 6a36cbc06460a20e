/*
 * Holds the hashes through which soldier code addresses its animator's parameters. Each is
 * computed once from the field's own name, so that name must equal the parameter's name in the
 * animator. Renaming a field changes its hash, and calls that use it then miss the parameter.
 */
namespace Palisade.Game;

/// <summary>The parameters of a soldier's animator.</summary>
public static class SoldierAniParams
{
    public static readonly int IsWork = Animator.Hash(nameof(IsWork));
    public static readonly int IsDie = Animator.Hash(nameof(IsDie));
    public static readonly int CanAttack = Animator.Hash(nameof(CanAttack));
    public static readonly int StopAttack = Animator.Hash(nameof(StopAttack));
    public static readonly int CanSpecialAttack = Animator.Hash(nameof(CanSpecialAttack));
    /// <summary>
    /// Written as an integer, not fired as a trigger like CanAttack: SoldierAnimatorController
    /// keeps the attacks left in a series here.
    /// </summary>
    public static readonly int AttackTime = Animator.Hash(nameof(AttackTime));
    public static readonly int IsRun = Animator.Hash(nameof(IsRun));
    public static readonly int IsIdle = Animator.Hash(nameof(IsIdle));
    public static readonly int IsAttackState = Animator.Hash(nameof(IsAttackState));
    public static readonly int AttackFly0_0 = Animator.Hash(nameof(AttackFly0_0));
    public static readonly int AttackFly0_1 = Animator.Hash(nameof(AttackFly0_1));
    public static readonly int AttackFly1_0 = Animator.Hash(nameof(AttackFly1_0));
    public static readonly int AttackSpeed = Animator.Hash(nameof(AttackSpeed));
    public static readonly int FallEnd = Animator.Hash(nameof(FallEnd));
    public static readonly int StopAttack0 = Animator.Hash(nameof(StopAttack0));
    public static readonly int StopSpecial = Animator.Hash(nameof(StopSpecial));
    public static readonly int AddBullet = Animator.Hash(nameof(AddBullet));
}
