namespace Palisade.Game.Tool;

/// <summary>The scene layers that rays are masked by; a layer is found by its name, not by its number here.</summary>
public enum Layer
{
    Zombie = 0,
    Soldier = 1,
    SoldierMask = 2,
    Touch = 3,
    Barrier = 4,
    HeroMask = 5,
    ActorPoint = 6,
    Decal = 7,
}
