/*
 * Advances the yaw by 100 degrees a second from its starting value; the modulo keeps it below 360,
 * preserving float precision.
 */
namespace Palisade.Game;

/// <summary>Spins its object about the vertical.</summary>
public sealed class Rotate : Component
{
    private const float DegreesPerSecond = 100;

    private Vector3 angle;

    protected override void OnStart() => angle = Object.Angles;

    protected override void OnFrame()
    {
        angle.Y = (angle.Y + DegreesPerSecond * Time.Delta) % 360;
        Object.Angles = angle;
    }
}
