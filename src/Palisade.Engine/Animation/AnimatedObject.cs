/*
 * Remembers an object's rest on construction and, on each Show, sets it to that rest combined with
 * the pose at its target index. Because it starts from the stored rest and not from the present
 * state, repeated calls do not add up. The rest is whatever the object holds when the constructor
 * runs.
 */
namespace Palisade.Engine;

/// <summary>A scene object that clips move, with its rest. What no clip changes is left to whoever else sets it.</summary>
internal sealed class AnimatedObject
{
    private readonly SceneObject _object;
    private readonly int _target;
    private readonly Vector3? _position;
    private readonly Quaternion? _rotation;
    private readonly Vector3? _scale;
    private readonly bool? _active;
    private readonly (TintedRenderer Renderer, Color AtRest)[] _tinted = [];

    public AnimatedObject(SceneObject item, int target, MotionSet motions)
    {
        bool Animates(Channel channel) => motions.Channels.Contains((target, channel));

        (_object, _target) = (item, target);
        // A field stays null unless some motion of the set moves its channel, and Show skips null
        // fields.
        if (Animates(Channel.At)) _position = item.LocalPosition;
        if (Animates(Channel.Rotate)) _rotation = item.LocalRotation;
        if (Animates(Channel.Scale)) _scale = item.LocalScale;
        if (Animates(Channel.Visible)) _active = item.IsActive;
        if (Animates(Channel.Tint) || Animates(Channel.Alpha))
        {
            _tinted = [.. item.AllInChildren<TintedRenderer>().Select(renderer => (renderer, renderer.Tint))];
        }
    }

    public void Show(ReadOnlySpan<Pose> poses)
    {
        var pose = poses[_target];
        if (_position is { } position) _object.LocalPosition = position + pose.Offset;
        if (_rotation is { } rotation) _object.LocalRotation = pose.Turn * rotation;
        if (_scale is { } scale) _object.LocalScale = scale * pose.Scale;
        // A pose with no say on visibility puts back the rest state.
        if (_active is { } active) _object.SetActive(pose.Visible ?? active);
        foreach (var (renderer, rest) in _tinted) renderer.Tint = rest * Color.From(pose.Tint);
    }
}
