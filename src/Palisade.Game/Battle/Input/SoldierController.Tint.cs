/*
 * Fades the shared soldier material between a day and a night look. ChangeTimeColor starts a
 * routine that moves saturation, brightness and colour a little each frame, while ChangeToDayColor
 * writes the day look in one go. Both stop the running routine first, since two writers would pull
 * the one material different ways.
 */
namespace Palisade.Game;

public sealed partial class SoldierController
{
    private const string TintColor = "_Color";
    private const float TintRate = 0.03f;
    private const float TintTolerance = 0.005f;

    private readonly Color _dayNormalColor = Color.Grey(0.8f);
    private readonly Color _nightNormalColor = new(0.81f, 0.81f, 1f);
    private Routine? _changeTimeColorRoutine;

    /// <summary>The material that all soldiers share; weak devices get the one without shadows.</summary>
    public static Material SoldierMaterial =>
        Assets.Current.Get<Material>(Define.performance() == 1 ? "Material/Actor" : "Material/Actor_Shadow");

    private Tint Day => new(1f, 1.3f, _dayNormalColor);

    private Tint Night => new(1.1f, 0.65f, _nightNormalColor);

    /// <summary>Fades all soldiers to the look of the time of day.</summary>
    public void ChangeTimeColor()
    {
        _changeTimeColorRoutine?.Stop();
        _changeTimeColorRoutine = StartRoutine(FadeTo(WeatherCon.Instance.Present().CurTime == DayTime.Day ? Day : Night));
    }

    public void ChangeToDayColor()
    {
        _changeTimeColorRoutine?.Stop();
        Day.WriteTo(SoldierMaterial);
    }

    private static IEnumerator<Wait> FadeTo(Tint target)
    {
        var material = SoldierMaterial;
        // Each frame closes 3% of the remaining gap. From day to night brightness goes 1.3, 1.2805
        // and so on towards 0.65, and takes about 160 frames to come within the tolerance.
        for (var tint = Tint.Of(material).Towards(target); !tint.IsNear(target); tint = tint.Towards(target))
        {
            tint.WriteTo(material);
            yield return Wait.NextFrame;
        }

        // The loop ends just short of the target, so the exact values are written last.
        target.WriteTo(material);
    }

    private readonly record struct Tint(float Saturation, float Brightness, Color Color)
    {
        public static Tint Of(Material material) => new(
            material.GetFloat(MaterialDefine.saturation, 1f),
            material.GetFloat(MaterialDefine.brightness, 1f),
            material.GetColor(TintColor, Color.White));

        public Tint Towards(Tint target) => new(
            Maths.Lerp(Saturation, target.Saturation, TintRate),
            Maths.Lerp(Brightness, target.Brightness, TintRate),
            Maths.Lerp(Color, target.Color, TintRate));

        /// <summary>
        /// Colour is not compared; it moves at the same rate and is settled by the final write in
        /// FadeTo.
        /// </summary>
        public bool IsNear(Tint other) =>
            MathF.Abs(Saturation - other.Saturation) < TintTolerance && MathF.Abs(Brightness - other.Brightness) < TintTolerance;

        public void WriteTo(Material material)
        {
            material.Set(MaterialDefine.saturation, Saturation);
            material.Set(MaterialDefine.brightness, Brightness);
            material.Set(TintColor, Color);
        }
    }
}
