namespace Palisade.Game;

/// <summary>What both weather controllers do: ease the scene material, flash lightning, and pick the falling particles.</summary>
public abstract class WeatherComponent : Component
{
    protected const string SnowColor = "_SnowColor", Snow = "_Snow", Wetness = "_Wetness";
    protected const string ReflectColor = "_ReflectColor", BumpSpeed = "_BumpSpeed", Brightness = MaterialDefine.brightness;
    protected const float NormalBrightness = 1.1f;
    protected const float NormalWetness = 0.5f;

    private const float FlashSeconds = 0.01f;

    /// <summary>The material that the scenery shares.</summary>
    protected abstract Material Scenery { get; }

    protected abstract bool IsRaining { get; }

    /// <summary>Plays one of the particle systems, or none, and stops the others.</summary>
    protected static void PlayOnly(IReadOnlyList<ParticleSystem> systems, int? index)
    {
        for (var i = 0; i < systems.Count; i++)
        {
            if (i == index) systems[i].Play();
            else systems[i].Stop();
        }
    }

    /// <summary>Eases a number of the material from its present value. An earlier tween of it is not cancelled.</summary>
    protected void FloatLerp(string property, float target, float rate) =>
        StartRoutine(Ease(property, new Vector4(Scenery.GetFloat(property), 0, 0, 0), new Vector4(target, 0, 0, 0), rate));

    protected void ColorLerp(string property, Color from, Color target, float rate) =>
        StartRoutine(Ease(property, from.AsVector, target.AsVector, rate));

    /// <summary>Lets the snow melt and the ground dry.</summary>
    protected void DryOut()
    {
        FloatLerp(Snow, 0, 0.15f);
        FloatLerp(Wetness, NormalWetness, 0.12f);
    }

    /// <summary>Covers the ground with rain or snow; both colours start from the snow colour.</summary>
    protected void Cover(Color from, Color snowColor, Color reflection, float snow, float wetness, float bumpSpeed)
    {
        ColorLerp(SnowColor, from, snowColor, 0.1f);
        ColorLerp(ReflectColor, from, reflection, 0.05f);
        FloatLerp(Snow, snow, 0.5f);
        FloatLerp(Wetness, wetness, 0.12f);
        FloatLerp(BumpSpeed, bumpSpeed, 0.05f);
    }

    /// <summary>Bursts of one or two flashes, every 5 to 15 seconds, for as long as it rains.</summary>
    protected IEnumerator<Wait> FlashWait(float peak, float dip, Action? thunder = null)
    {
        var flashes = RandomHelper.RandomNumber(1, 3);
        while (IsRaining)
        {
            yield return Wait.Seconds(Dice.Range(5f, 15f));
            thunder?.Invoke();
            for (var flash = 0; flash < flashes; flash++)
            {
                foreach (var brightness in (float[])[peak, dip, peak])
                {
                    Scenery.Set(Brightness, brightness);
                    yield return Wait.Seconds(FlashSeconds);
                }

                FloatLerp(Brightness, NormalBrightness, 50 * Time.Delta);
            }

            if (!IsRaining) Scenery.Set(Brightness, 1);
            yield return Wait.NextFrame;
        }
    }

    private IEnumerator<Wait> Ease(string property, Vector4 value, Vector4 target, float rate)
    {
        while (value != target)
        {
            value = Maths.Lerp(value, target, rate * Time.Delta);
            var gap = Vector3.Abs((target - value).AsVector3());
            if (Vector3.LessThanOrEqualAll(gap, new Vector3(Approach.Arrived))) value = target;
            Scenery.Set(property, value);
            yield return Wait.NextFrame;
        }
    }
}
