namespace Palisade.Engine;

/// <summary>The directions of the left-handed world (y up, forward +z), and small vector conveniences.</summary>
public static class Vectors
{
    private const float Tiny = 1e-5f;

    extension(Vector3 vector)
    {
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;

        /// <summary>The vector at length 1; zero stays zero.</summary>
        public Vector3 Normalized => vector.Length() is var length and > Tiny ? vector / length : Vector3.Zero;

        /// <summary>The vector laid onto the ground plane.</summary>
        public Vector3 Flat => vector with { Y = 0 };

        /// <summary>Whether two points are the same but for rounding.</summary>
        public bool IsAt(Vector3 other) => Vector3.DistanceSquared(vector, other) < Tiny * Tiny;
    }
}
