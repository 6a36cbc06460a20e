namespace Palisade.Game.Table;

/// <summary>Whether a soldier walks out to fight or shoots from its place.</summary>
public enum AttackType
{
    CloseAttack = 0,
    Shoot = 1,
}
