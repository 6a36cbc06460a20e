/*
 * Gives the balloon and the drone random points and an edge-inclusive test on X and Z; height
 * plays no part in it.
 */
namespace Palisade.Game;

/// <summary>A rectangle of sky over the field.</summary>
internal readonly record struct FlightZone(float MinX, float MaxX, float MinZ, float MaxZ)
{
    public Vector3 RandomPoint(float height) =>
        new(RandomHelper.RandomNumber(MinX, MaxX), height, RandomHelper.RandomNumber(MinZ, MaxZ));

    public bool Contains(Vector3 point) => point.X >= MinX && point.X <= MaxX && point.Z >= MinZ && point.Z <= MaxZ;
}
