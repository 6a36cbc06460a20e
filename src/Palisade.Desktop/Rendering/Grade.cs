/*
 * Of folds a profile's linear steps into one matrix, leaving only the gamma curve to Apply. A
 * default Grade has a zero matrix and turns everything black, so use Neutral for no grading.
 */
namespace Palisade.Desktop.Rendering;

/// <summary>
/// Colour grading boiled down to one matrix and a bend of the mid-tones, cheap enough for every shader to apply.
/// </summary>
public readonly record struct Grade(Matrix4x4 Matrix, Vector3 Bend)
{
    private static readonly Vector3 Luma = new(0.299f, 0.587f, 0.114f);

    public static Grade Neutral => new(Matrix4x4.Identity, Vector3.Zero);

    public static Grade Of(PostProfile profile)
    {
        var (red, blue) = (profile.RedMixer / 100, profile.BlueMixer / 100);
        // Vectors are rows here, so a column makes one output channel; green passes through
        // unchanged.
        var mixer = Matrix4x4.Identity with { M11 = red.X, M21 = red.Y, M31 = red.Z, M13 = blue.X, M23 = blue.Y, M33 = blue.Z };
        var exposure = Matrix4x4.CreateScale(profile.ColorFilter.Rgb * (1 + profile.Brightness / 100));
        var contrast = Matrix4x4.CreateScale(1 + profile.Contrast / 100, new Vector3(0.5f));
        var (lift, gain) = (Shift(profile.Lift) / 2, Vector3.One + Shift(profile.Gain));
        // Black becomes lift and white becomes gain.
        var range = Matrix4x4.CreateScale(gain - lift) * Matrix4x4.CreateTranslation(lift);
        // Within -1 to 1 the curve in Apply never falls and stays between 0 and 1.
        var bend = Vector3.Clamp(Shift(profile.Gamma), -Vector3.One, Vector3.One);
        return new Grade(mixer * Saturation(1 + profile.Saturation / 100) * contrast * exposure * range, bend);
    }

    public Vector3 Apply(Vector3 color)
    {
        color = Vector3.Clamp(Vector3.Transform(color, Matrix), Vector3.Zero, Vector3.One);
        // A bend of 0.4 lifts 0.5 to 0.6, while 0 and 1 stay put.
        return color + Bend * color * (Vector3.One - color);
    }

    private static Vector3 Shift(Vector4 wheel) => wheel.AsVector3() + new Vector3(wheel.W - 1);

    private static Matrix4x4 Saturation(float amount)
    {
        var grey = new Matrix4x4(Luma.X, Luma.X, Luma.X, 0, Luma.Y, Luma.Y, Luma.Y, 0, Luma.Z, Luma.Z, Luma.Z, 0, 0, 0, 0, 1);
        // An amount of 0 gives grey, 1 changes nothing, and more than 1 extrapolates to stronger
        // colour.
        return Matrix4x4.Lerp(grey, Matrix4x4.Identity, amount);
    }
}
