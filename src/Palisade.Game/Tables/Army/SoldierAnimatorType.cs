namespace Palisade.Game.Table;

/// <summary>A soldier's weapon kind, which also selects its animation set.</summary>
public enum SoldierAnimatorType
{
    SwordShield = 0,
    Arrow = 1,
    Axe = 2,
    Javelin = 3,
    BigHammer = 4,
    FireGun = 5,
    BigSword = 6,
    Magic = 7,
    Tracking = 8,
    Laser = 9,
}
