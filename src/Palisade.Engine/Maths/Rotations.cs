namespace Palisade.Engine;

/// <summary>Left-handed rotations: yaw +90 turns +z into +x, and Euler angles apply in the order z, x, y.</summary>
public static class Rotations
{
    extension(Quaternion rotation)
    {
        public static Quaternion Euler(float pitch, float yaw, float roll) =>
            Quaternion.CreateFromYawPitchRoll(yaw * Maths.ToRadians, pitch * Maths.ToRadians, roll * Maths.ToRadians);

        public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion Around(Vector3 axis, float degrees) =>
            Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.ToRadians);

        /// <summary>The upright rotation whose forward is the given direction; none for a zero vector.</summary>
        public static Quaternion Facing(Vector3 direction) => direction.Normalized == Vector3.Zero
            ? Quaternion.Identity
            : Quaternion.CreateFromYawPitchRoll(
                MathF.Atan2(direction.X, direction.Z), MathF.Atan2(-direction.Y, direction.Flat.Length()), 0);

        /// <summary>Pitch, yaw and roll, each in [0, 360).</summary>
        public Vector3 Angles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(rotation);
                var level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);

                // Looking straight up or down, yaw and roll turn about one axis: call it all yaw.
                var (yaw, roll) = level < 1e-4f
                    ? (MathF.Atan2(-m.M13, m.M11), 0)
                    : (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22));
                return new Vector3(Wrap(MathF.Atan2(-m.M32, level)), Wrap(yaw), Wrap(roll));
            }
        }

        public Vector3 Rotate(Vector3 vector) => Vector3.Transform(vector, rotation);
    }

    private static float Wrap(float radians) => MathF.Abs(radians) < 1e-6f ? 0 : Maths.Repeat(radians * Maths.ToDegrees, 360);
}
