namespace Palisade.Engine;

/// <summary>Where a ray entered a collider.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, float Distance)
{
    public SceneObject Object => Collider.Object;
}
