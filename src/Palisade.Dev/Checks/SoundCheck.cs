namespace Palisade.Dev;

/// <summary>Every sound can be synthesised, reaches its loudness without being squashed and has no click.</summary>
public sealed class SoundCheck : IContentCheck
{
    private const float LoudestSeam = 0.05f;
    private const float LoudnessTolerance = 1.5f;

    public void Run(Host host)
    {
        foreach (var name in host.Content.Names("sounds"))
            host.Guard(() => Judge(SoundMeasure.Of(host.Content.Get("sounds", name))));
    }

    private static void Judge(SoundMeasure sound)
    {
        var wanted = sound.Recipe.Float("loudness", -20);
        if (!(MathF.Abs(sound.Loudness - wanted) <= LoudnessTolerance))
            throw sound.Recipe.Error($"it comes out at {sound.Loudness:F1} dB");
        if (sound.Seam > LoudestSeam) throw sound.Recipe.Error($"it clicks where it starts or loops (a step of {sound.Seam:F2})");
    }
}
