namespace Palisade.Game;

/// <summary>The part of the idle scene that the camera shows.</summary>
public enum SceneType
{
    SoldierFight = 0,
    Dragon = 1,
}
