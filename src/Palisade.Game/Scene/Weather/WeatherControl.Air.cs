/*
 * Moves the fog and the grading one step per frame, before OnFrame looks for a change of weather.
 * StepFog thins or thickens the noise fog by isNoiseFog and the applied weather, and has StepHaze
 * pull the main camera's haze colour the same way. StepGrading does the like for the vignette and
 * two colour mixers of ppr. It reads Current, not weather1, so a new weather grades the picture
 * only from the frame after it was entered.
 */
namespace Palisade.Game;

// The fog and the grading, which drift towards those of the applied weather in every frame.
public sealed partial class WeatherControl
{
    public const float WeatherChangeSpeed = 0.1f;

    private static readonly Color morningVigCol = new(0, 0.5f, 1);
    private static readonly Color DuskVigCol = new(0.10980392f, 0.07450981f, 0.29411766f);
    private static readonly Color NightVigCol = new(0.29411766f, 0.03529412f, 0.22352941f);

    private NoiseFog? noiseFog;

    /// <summary>The camera's profile, whose vignette and grading follow the weather.</summary>
    public PostProfile? ppr { get; set; }

    private void StepFog()
    {
        // Darken can leave isNoiseFog true while Current is already Dusk or Night. No branch runs
        // then, and the fog stays as the sandstorm or snow left it.
        if (!isNoiseFog)
        {
            noiseFog?.Thin(rate: 1);
            StepHaze(fogColor_Global);
        }
        else if (Current == Weather1.SandStorm)
        {
            noiseFog?.Thicken(fogColor_SandStorm, 0.7f, new Vector2(-0.4f, 0.5f));
            StepHaze(fogColor_SandStorm);
        }
        else if (Current == Weather1.Snow)
        {
            noiseFog?.Thicken(fogColor_Snow, 0.25f, new Vector2(-0.1f, 0.1f));
            StepHaze(fogColor_Snow);
        }
    }

    private static void StepHaze(Color color)
    {
        if (Camera.Main?.Object.Find<Atmosphere>() is { IsRunning: true, Haze.A: > 0 } air)
            air.Haze = Approach.Step(air.Haze, color with { A = air.Haze.A }, 2 * Time.Delta);
    }

    private void StepGrading()
    {
        if (ppr is not { } profile) return;
        // Used as the target for sandstorm, rain and snow, the present values keep the vignette
        // where it is.
        var unchanged = (profile.VignetteColor, profile.VignetteIntensity);
        var ((color, intensity), red, blue) = Current switch
        {
            Weather1.Morning => ((morningVigCol, 0.2f), 100, 120),
            Weather1.Dusk => ((DuskVigCol, 0.35f), 120, 120),
            Weather1.Night => ((NightVigCol, 0.4f), 60, 100),
            Weather1.SandStorm => (unchanged, 120, 120),
            Weather1.Rain => (unchanged, 105, 115),
            _ => (unchanged, 100, 85),
        };

        var share = WeatherChangeSpeed * Time.Delta;
        profile.VignetteColor = Approach.Step(profile.VignetteColor, color, share);
        profile.VignetteIntensity = Approach.Step(profile.VignetteIntensity, intensity, share);
        profile.RedMixer = profile.RedMixer with { X = Approach.Step(profile.RedMixer.X, red, share) };
        profile.BlueMixer = profile.BlueMixer with { Z = Approach.Step(profile.BlueMixer.Z, blue, share) };
    }
}
