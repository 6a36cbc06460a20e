namespace Palisade.Engine;

/// <summary>A view of the scene along its object's +z. Screen points are <see cref="Screen"/> pixels with y up.</summary>
public sealed class Camera : Component
{
    public bool IsMain { get; set; }

    /// <summary>The vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60;
    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 1000;
    public Color Background { get; set; } = Color.Black;

    /// <summary>The running main camera; none while no scene has one.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var camera in Scene.Current.Running<Camera>())
            {
                if (camera.IsMain) return camera;
            }

            return null;
        }
    }

    private float PixelsPerSlope => Screen.Height / 2f / MathF.Tan(FieldOfView / 2 * Maths.ToRadians);

    /// <summary>The screen point of a world point; z is its depth in front of the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var seen = Quaternion.Conjugate(Object.Rotation).Rotate(point - Object.Position);
        var scale = seen.Z == 0 ? 0 : PixelsPerSlope / seen.Z;
        return new Vector3(Screen.Width / 2f + seen.X * scale, Screen.Height / 2f + seen.Y * scale, seen.Z);
    }

    /// <summary>The world point under a screen point, at the depth z.</summary>
    public Vector3 ScreenToWorld(Vector3 point)
    {
        var slope = new Vector2(point.X - Screen.Width / 2f, point.Y - Screen.Height / 2f) / PixelsPerSlope;
        return Object.Position + Object.Rotation.Rotate(new Vector3(slope, 1) * point.Z);
    }

    /// <summary>The ray from the near plane through a screen point.</summary>
    public Ray RayThrough(Vector2 point) =>
        new(ScreenToWorld(new Vector3(point, Near)), ScreenToWorld(new Vector3(point, 100)) - Object.Position);
}
