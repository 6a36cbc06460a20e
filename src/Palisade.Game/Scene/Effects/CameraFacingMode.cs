namespace Palisade.Game;

/// <summary>How a sprite-sheet effect is turned towards the camera when it is made.</summary>
public enum CameraFacingMode
{
    BillBoard = 0,
    Horizontal = 1,
    Vertical = 2,
    Never = 3,
}
