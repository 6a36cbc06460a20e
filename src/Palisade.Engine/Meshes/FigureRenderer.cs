/*
 * Turns an animation player's poses into one joint per bone and adds a matrix for each bone the
 * mesh uses to the draw list. PlayFrom matches bones to motions, and Invalidate marks the joints
 * stale and tells the followers that they moved. Drawing or asking for a follower's pose then
 * calls Refresh, which recomputes the joints once and keeps them until the next Invalidate. A
 * changed pose therefore shows only after Invalidate.
 */
namespace Palisade.Engine;

/// <summary>Draws a figure in the pose of its animation. A direct child that is named like a bone follows that bone.</summary>
/// <remarks>The pose is worked out only when the figure is drawn or such a child is asked where it is.</remarks>
public sealed class FigureRenderer : MeshRenderer, IPoseDriver
{
    private readonly List<SceneObject> _followers = [];
    private Joint[] _joints = [];
    /// <summary>
    /// For each bone, the index of its motion in the player's poses, or -1 to stay at rest.
    /// </summary>
    private int[] _targets = [];
    private AnimationPlayer? _player;
    private bool _stale = true;

    public Figure? Figure
    {
        get;
        set
        {
            (field, Mesh) = (value, value?.Mesh);
            _joints = new Joint[value?.Bones.Count ?? 0];
            // The motion indexes belong to the old figure's bones, so the same player is matched
            // again.
            PlayFrom(_player);
        }
    }

    internal AfterImage? AfterImage { get; set; }

    /// <summary>The child that follows a bone, made if need be; null when the figure has no such bone.</summary>
    public SceneObject? FindPoint(string bone)
    {
        if (Figure is null || Figure.IndexOf(bone) < 0) return null;

        var point = Object.FindChild(bone) ?? new SceneObject(bone, Object);
        Follow(point);
        return point;
    }

    public override void Draw(DrawList list)
    {
        DrawAt(list, Object.WorldMatrix, Tint.AsVector);
        AfterImage?.Draw(list, this);
    }

    (Vector3, Quaternion, Vector3)? IPoseDriver.LocalPoseOf(SceneObject follower)
    {
        // Only a direct child qualifies, because the joints are relative to this object.
        if (follower.Parent != Object || Figure?.IndexOf(follower.Name) is not (>= 0 and var bone)) return null;

        Refresh();
        return (_joints[bone].Matrix.Translation, _joints[bone].Rotation, _joints[bone].Scale);
    }

    internal void DrawAt(DrawList list, in Matrix4x4 world, Vector4 tint)
    {
        if (Mesh is null || tint.W <= 0) return;

        Refresh();
        list.Meshes.Add(new MeshDraw(Mesh, list.Matrices.Count, tint));
        // Bones past the last one that carries vertices need no matrix: if that is bone 6, seven
        // are added.
        foreach (ref var joint in _joints.AsSpan(0, Mesh.BoneCount))
        {
            // A hidden bone still adds a matrix, all zero, which collapses its triangles. Leaving
            // it out would shift the matrices of later bones.
            list.Matrices.Add(joint.Hidden ? default : joint.Matrix * world);
        }
    }

    internal void PlayFrom(AnimationPlayer? player)
    {
        _player = player;
        _targets = [.. Figure?.Bones.Select(bone => player?.Controller.Motions.IndexOf(bone.Name) ?? -1) ?? []];
        Invalidate();
    }

    internal void Invalidate()
    {
        _stale = true;
        foreach (var follower in _followers) follower.MarkMoved();
    }

    protected internal override void Load(ContentNode fields)
    {
        base.Load(fields);
        foreach (var child in Object.Children) FindPoint(child.Name);
    }

    private void Follow(SceneObject point)
    {
        if (!_followers.Contains(point)) _followers.Add(point);
        point.PoseDriver = this;
        point.MarkMoved();
    }

    private void Refresh()
    {
        if (!_stale || Figure is null) return;

        _stale = false;
        var poses = _player is null ? default : _player.CurrentPoses();
        for (var i = 0; i < _joints.Length; i++)
        {
            var bone = Figure.Bones[i];
            var pose = _targets[i] < 0 ? Pose.Rest : poses[_targets[i]];
            var (rotation, scale) = (pose.Turn * bone.Rotation, bone.Scale * pose.Scale);
            var matrix = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation);
            matrix.Translation = bone.At + pose.Offset;
            // A null Visible stays null when negated, so the bone's own setting applies unless the
            // pose decides.
            _joints[i] = new Joint(matrix, rotation, scale, !pose.Visible ?? bone.Hidden);
            // Parents come earlier in the list, so the parent's joint already includes its own
            // ancestors.
            if (bone.Parent >= 0) _joints[i] = _joints[i].Under(_joints[bone.Parent]);
        }
    }

    private readonly record struct Joint(Matrix4x4 Matrix, Quaternion Rotation, Vector3 Scale, bool Hidden)
    {
        /// <summary>
        /// Matrices apply left to right but quaternions right to left, hence the opposite orders. A
        /// hidden parent hides everything below it.
        /// </summary>
        public Joint Under(in Joint parent) =>
            new(Matrix * parent.Matrix, parent.Rotation * Rotation, Scale * parent.Scale, Hidden || parent.Hidden);
    }
}
