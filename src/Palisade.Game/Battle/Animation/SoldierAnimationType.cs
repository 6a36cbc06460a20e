namespace Palisade.Game;

/// <summary>The animation states of an idle-battle soldier.</summary>
public enum SoldierAnimationType
{
    Idle,
    Run,
    Attack,
    AttackState,
    SpecialAttack,
    Work,
    Struggle,
    Fall,
    Die,
    Win,
    AttackFly,
    AttackFly1,
}
