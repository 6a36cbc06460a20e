namespace Palisade.Game.Tool;

/// <summary>The points of the loop that a delayed action can wait for.</summary>
public enum DELAY
{
    WaitForFixedUpdate = 0,
    WaitForEndOfFrame = 1,
    WaitForNextFrame = 2,
}
