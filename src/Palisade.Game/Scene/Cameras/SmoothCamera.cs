namespace Palisade.Game;

/// <summary>Eases a camera towards a point and a rotation, ever faster, so that it arrives within 400 fixed steps.</summary>
public sealed class SmoothCamera : Component
{
    private const float Acceleration = 0.0025f;

    private static readonly Vector3 _relativePos = new(0, 35, -50);

    private float _speed;
    private Vector3 _endPoint;
    private Vector3 _roate;
    private Vector3 _endRotate;

    /// <summary>Jumps to the place from which a point is watched.</summary>
    public void SetPosition(Vector3 point) => Object.Position = _endPoint = point + _relativePos;

    public void SetSmoothPosition(Vector3 point) => (_speed, _endPoint) = (0, point + _relativePos);

    public void SetSmoothPositionWithOutRelative(Vector3 point) =>
        (_speed, _endPoint) = (0, new Vector3(Math.Clamp(point.X, -20, 20), Math.Clamp(point.Y, -50, 0), point.Z));

    /// <summary>Widens or narrows the field of view by so many degrees.</summary>
    public void SetFOV(float delta) => Object.Get<Camera>().FieldOfView += delta;

    public float GetFOV() => Object.Get<Camera>().FieldOfView;

    public void SetRotate(Vector3 angles) => Object.Angles = _roate = _endRotate = angles;

    public void SetSmoothRotate(Vector3 angles) => (_roate, _endRotate) = (Object.Angles, angles);

    protected override void OnFixedStep()
    {
        _speed += Acceleration;
        Object.Position = Slerp(Object.Position, _endPoint, _speed);
        Object.Angles = _roate = Maths.Lerp(_roate, _endRotate, _speed);
    }

    // Swings about the origin while the distance from it changes evenly.
    private static Vector3 Slerp(Vector3 from, Vector3 to, float share)
    {
        if (share >= 1) return to;
        var axis = Vector3.Cross(from.Normalized, to.Normalized);
        if (axis.Normalized == Vector3.Zero) return Maths.Lerp(from, to, share);
        var angle = MathF.Atan2(axis.Length(), Vector3.Dot(from.Normalized, to.Normalized)) * Maths.ToDegrees;
        return Quaternion.Around(axis, angle * share).Rotate(from.Normalized) * Maths.Lerp(from.Length(), to.Length(), share);
    }
}
