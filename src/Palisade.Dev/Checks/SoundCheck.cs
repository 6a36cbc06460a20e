namespace Palisade.Dev;

/// <summary>
/// Every sound can be synthesised, reaches its loudness without being squashed, has no click and no offset, and is heard
/// above the music at the game's volumes, even at the music's loudest.
/// </summary>
public sealed class SoundCheck : IContentCheck
{
    private const float LoudnessTolerance = 1;
    private const float HighestPeak = -0.5f;
    private const float MostSquash = 1;
    private const float LargestOffset = 0.002f;
    private const float LoudestSeam = 0.05f;

    /// <summary>Loudness units by which every effect and battle sound is heard above the loudest music.</summary>
    public const float LeastMargin = 2;

    /// <summary>Loudness units by which every effect and battle sound is heard above the loudest 400 ms of any music.</summary>
    public const float LeastPeakMargin = 0;

    public void Run(Host host)
    {
        var mix = new SoundMix(MeasureAll(host.Content, host.Guard));
        foreach (var sound in mix.Sounds) host.Guard(() => Judge(sound, mix));
    }

    /// <summary>Synthesises every sound, several at once; a recipe that fails is handed to <paramref name="fail"/>.</summary>
    public static List<SoundMeasure> MeasureAll(ContentLibrary content, Action<Action>? fail = null)
    {
        var recipes = content.Names("sounds").Select(name => content.Get("sounds", name)).ToArray();
        var results = recipes.AsParallel().AsOrdered().Select(Measure).ToArray();
        foreach (var error in results.Select(result => result.Error).OfType<Exception>())
        {
            if (fail is null) throw error;
            fail(() => throw error);
        }

        return [.. results.Select(result => result.Sound).OfType<SoundMeasure>()];
    }

    private static (SoundMeasure? Sound, Exception? Error) Measure(ContentNode recipe)
    {
        try
        {
            return (SoundMeasure.Of(recipe), null);
        }
        catch (Exception error) when (error is ContentException or FormatException or InvalidOperationException)
        {
            return (null, error);
        }
    }

    private static void Judge(SoundMeasure sound, SoundMix mix)
    {
        var recipe = sound.Recipe;
        if (sound.Squash > MostSquash) throw recipe.Error($"the ceiling squashes it by {sound.Squash:F1} LU");
        if (!(MathF.Abs(sound.Loudness - sound.Target) <= LoudnessTolerance))
            throw recipe.Error($"it comes out at {sound.Loudness:F1} LUFS, not {sound.Target:F1}");
        if (sound.TruePeak > HighestPeak) throw recipe.Error($"it peaks at {sound.TruePeak:F1} dB, too near full scale");
        if (MathF.Abs(sound.Offset) > LargestOffset) throw recipe.Error($"it sits off zero by {sound.Offset:F4}");
        if (sound.Seam > LoudestSeam) throw recipe.Error($"it clicks where it starts or loops (a step of {sound.Seam:F2})");
        if (!sound.IsMusic && mix.Margin(sound) < LeastMargin)
        {
            throw recipe.Error(
                $"at the game's volumes it is heard {mix.Margin(sound):+0.0;-0.0;0.0} LU against {mix.Music!.Name}, under {LeastMargin}");
        }

        if (!sound.IsMusic && mix.PeakMargin(sound) < LeastPeakMargin)
        {
            throw recipe.Error($"at the game's volumes it is heard {mix.PeakMargin(sound):+0.0;-0.0;0.0} LU against the loudest 400 ms of "
                + $"{mix.LoudestMoment!.Name}, under {LeastPeakMargin}");
        }
    }
}
