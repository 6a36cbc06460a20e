namespace Palisade.Engine;

public sealed partial class SceneObject
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _worldMatrix;
    private Quaternion _worldRotation;
    private Vector3 _worldScale;
    private bool _moved = true;

    public Vector3 LocalPosition
    {
        get => Driven()._localPosition;
        set => SetLocal(value, _localRotation, _localScale);
    }

    public Quaternion LocalRotation
    {
        get => Driven()._localRotation;
        set => SetLocal(_localPosition, value, _localScale);
    }

    public Vector3 LocalScale
    {
        get => Driven()._localScale;
        set => SetLocal(_localPosition, _localRotation, value);
    }

    public Vector3 LocalAngles
    {
        get => LocalRotation.Angles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return _worldRotation;
        }
        set => LocalRotation = Quaternion.Normalize(Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value);
    }

    /// <summary>The product of the scales down to this object.</summary>
    public Vector3 WorldScale
    {
        get
        {
            Refresh();
            return _worldScale;
        }
        private set => LocalScale = Parent?.WorldScale is { X: not 0, Y: not 0, Z: not 0 } above ? value / above : value;
    }

    /// <summary>World pitch, yaw and roll in degrees; they read back in [0, 360).</summary>
    public Vector3 Angles
    {
        get => Rotation.Angles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>The object's +z in the world. Setting a zero vector changes nothing.</summary>
    public Vector3 Forward
    {
        get => Rotation.Rotate(Vector3.Forward);
        set
        {
            if (value.Normalized != Vector3.Zero) Rotation = Quaternion.Facing(value);
        }
    }

    public Vector3 Right => Rotation.Rotate(Vector3.Right);
    public Vector3 Up => Rotation.Rotate(Vector3.Up);

    /// <summary>Local to world, for row vectors as in System.Numerics.</summary>
    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            Refresh();
            return ref _worldMatrix;
        }
    }

    /// <summary>Supplies the local pose on demand, and calls <see cref="MarkMoved"/> when its answer may have changed.</summary>
    internal IPoseDriver? PoseDriver { get; set; }

    public void SetLocal(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        (_localPosition, _localRotation, _localScale) = (position, rotation, scale);
        MarkMoved();
    }

    public void LookAt(Vector3 point) => Forward = point - Position;

    /// <summary>Turns by Euler angles about the object's own axes.</summary>
    public void Rotate(Vector3 angles) => LocalRotation = Quaternion.Normalize(_localRotation * Quaternion.Euler(angles));

    /// <summary>Orbits a world axis through a point.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Quaternion.Around(axis, degrees);
        Position = point + turn.Rotate(Position - point);
        Rotation = turn * Rotation;
    }

    /// <summary>Moves along the object's own axes, whatever its scale.</summary>
    public void Translate(Vector3 offset) => Position += Rotation.Rotate(offset);

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    public Vector3 ToLocal(Vector3 worldPoint)
    {
        if (WorldMatrix.IsIdentity) return worldPoint;
        return Matrix4x4.Invert(_worldMatrix, out var inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;
    }

    internal void MarkMoved()
    {
        // A stale object has only stale descendants, so the walk can stop at one.
        if (_moved) return;

        _moved = true;
        foreach (var child in _children) child.MarkMoved();
    }

    private void Refresh()
    {
        if (_moved) Recompute();
    }

    private SceneObject Driven()
    {
        if (_moved && PoseDriver?.LocalPoseOf(this) is { } pose) (_localPosition, _localRotation, _localScale) = pose;
        return this;
    }

    private void Recompute()
    {
        Driven();
        _worldMatrix = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation);
        _worldMatrix.Translation = _localPosition;
        (_worldRotation, _worldScale, _moved) = (_localRotation, _localScale, false);
        if (Parent is null) return;

        _worldMatrix *= Parent.WorldMatrix;
        _worldRotation = Parent._worldRotation * _localRotation;
        _worldScale *= Parent._worldScale;
    }
}
