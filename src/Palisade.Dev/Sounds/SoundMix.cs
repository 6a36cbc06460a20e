namespace Palisade.Dev;

/// <summary>How loud each sound is heard in the game, where the music, the effects and the battle sounds have volumes of their own.</summary>
public sealed class SoundMix
{
    // The sounds that the game asks for at the battle priority: weapons, the deaths of monsters and a collect bar's payout.
    private static readonly ImmutableArray<string> BattleSounds =
        ["arch", "sword", "gun", "magic", "hammer", "Skeleton_death", "Goblin_death", "Orc_death", "Stone_death", "Collecte"];

    public SoundMix(IReadOnlyList<SoundMeasure> sounds)
    {
        Sounds = sounds;
        Music = sounds.Where(sound => sound.IsMusic).MaxBy(Heard);
        LoudestMoment = sounds.Where(sound => sound.IsMusic).MaxBy(HeardAtLoudest);
    }

    public IReadOnlyList<SoundMeasure> Sounds { get; }

    /// <summary>The loudest music, which every other sound must rise above.</summary>
    public SoundMeasure? Music { get; }

    /// <summary>The music whose loudest 400 ms is loudest: over those, too, every other sound must still be heard.</summary>
    public SoundMeasure? LoudestMoment { get; }

    public static string Channel(SoundMeasure sound) =>
        sound.IsMusic ? "music" : BattleSounds.Contains(sound.Name.TrimEnd("0123456789".ToCharArray())) ? "battle" : "effect";

    /// <summary>The loudness at which the game plays the sound, at the volumes of a new install.</summary>
    public static float Heard(SoundMeasure sound) => sound.Loudness + Volume(sound);

    /// <summary>The loudness at which the game plays the sound's loudest 400 ms, at the volumes of a new install.</summary>
    public static float HeardAtLoudest(SoundMeasure sound) => sound.MomentaryMax + Volume(sound);

    /// <summary>How far the sound is heard above the loudest music, in loudness units.</summary>
    public float Margin(SoundMeasure sound) => Music is null ? float.PositiveInfinity : Heard(sound) - Heard(Music);

    /// <summary>How far the sound is heard above the loudest 400 ms of any music, in loudness units.</summary>
    public float PeakMargin(SoundMeasure sound) =>
        LoudestMoment is null ? float.PositiveInfinity : Heard(sound) - HeardAtLoudest(LoudestMoment);

    // The volume of the sound's channel, in decibels.
    private static float Volume(SoundMeasure sound) => SoundMeasure.Decibels(Channel(sound) switch
    {
        "music" => SoundService.FullMusicVolume,
        "battle" => SoundService.FullBattleVolume,
        _ => SoundService.FullEffectVolume,
    });
}
