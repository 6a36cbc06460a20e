namespace Palisade.Engine;

/// <summary>Places objects only when someone asks where they are.</summary>
internal interface IPoseDriver
{
    /// <summary>Null leaves the object where it is.</summary>
    (Vector3 Position, Quaternion Rotation, Vector3 Scale)? LocalPoseOf(SceneObject follower);
}
