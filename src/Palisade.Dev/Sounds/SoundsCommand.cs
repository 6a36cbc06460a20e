/*
 * Renders and measures the game's sounds, then writes each as a WAV file and prints its row in a
 * table. Describe declares the command and hands the folder to Run, which does the work in one
 * pass over a SoundMix. The mix is built before the first row, because a sound's margins depend on
 * the loudest music of the whole set. Two summaries follow: the layers of each score, and the
 * spread of margins in each channel.
 */
using System.CommandLine;

namespace Palisade.Dev;

/// <summary>./dev sounds: writes every sound as a WAV file, to listen to, and prints its measures and the mix.</summary>
public sealed class SoundsCommand : IDevCommand
{
    public Command Describe()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the WAV files go." };
        var command = new Command("sounds", "Write every sound as a WAV file and measure it.") { folder };
        command.SetAction(arguments => Run(arguments.GetRequiredValue(folder)));
        return command;
    }

    private static void Run(DirectoryInfo folder)
    {
        folder.Create();
        var mix = new SoundMix(SoundCheck.MeasureAll(GameBoot.Content));
        Console.WriteLine(
            "Loudness is K-weighted, in LUFS: integrated for music, the loudest 400 ms (momentary) for the rest. 'Heard' is at\n"
            + $"the volumes of a new install (music {SoundService.FullMusicVolume}, effects {SoundService.FullEffectVolume}, "
            + $"battle {SoundService.FullBattleVolume}); 'over' is that against the loudest music, {mix.Music?.Name}, and 'top'\n"
            + $"against the loudest 400 ms of any music, {mix.LoudestMoment?.Name}.\n");
        Console.WriteLine(
            $"{"sound",-24} {"channel",-7} {"length",7} {"target",7} {"LUFS",6} {"integr",6} {"moment",6} {"peak",6} {"limit",5} {"squash",6} {"offset",7} {"seam",5} {"heard",6} {"over",5} {"top",5}");
        foreach (var sound in mix.Sounds)
        {
            WriteWav(Path.Combine(folder.FullName, $"{sound.Name}.wav"), sound.Samples);
            // Music is what the others are compared with, so its last two columns stay blank.
            var margin = sound.IsMusic ? "" : $"{mix.Margin(sound),5:+0.0;-0.0;0.0} {mix.PeakMargin(sound),5:+0.0;-0.0;0.0}";
            Console.WriteLine(
                $"{sound.Name,-24} {SoundMix.Channel(sound),-7} {sound.Seconds,6:F2}s {sound.Target,7:F1} {sound.Loudness,6:F1} "
                + $"{sound.Integrated,6:F1} {sound.MomentaryMax,6:F1} {sound.TruePeak,6:F1} {sound.Limiting,5:F1} {sound.Squash,6:F2} {sound.Offset,7:F4} {sound.Seam,5:F3} "
                + $"{SoundMix.Heard(sound),6:F1} {margin}");
        }

        Console.WriteLine("\nThe layers of each score, by their loudness in the mix (LUFS, integrated):");
        foreach (var music in mix.Sounds.Where(sound => sound.IsMusic))
        {
            // Names and loudnesses are paired by position, so LayerLoudness must answer in the
            // recipe's order of layers; Zip stops at the shorter of the two.
            var layers = music.Recipe.Get("layers").Items.Select((layer, index) => $"{index + 1}:{layer.Text("wave", "sine")}")
                .Zip(Synthesiser.LayerLoudness(music.Recipe));
            Console.WriteLine($"{music.Name,-24} {string.Join("  ", layers.Select(layer => $"{layer.First} {layer.Second:F1}"))}");
        }

        Console.WriteLine();
        foreach (var channel in mix.Sounds.Where(sound => !sound.IsMusic).GroupBy(SoundMix.Channel))
        {
            foreach (var (against, margin) in new (string, Func<SoundMeasure, float>)[]
                         { ("the music", mix.Margin), ("the music's loudest 400 ms", mix.PeakMargin) })
            {
                // Sorted upwards, so the ends are the least and the most. An even count takes the
                // upper of the middle two: of four margins, the third. A group holds at least one
                // sound, so the indexing cannot fail.
                var margins = channel.Select(margin).Order().ToArray();
                var quietest = channel.MinBy(margin)!;
                Console.WriteLine(
                    $"{channel.Key} sounds over {against}: median {margins[margins.Length / 2]:+0.0;-0.0;0.0} LU, "
                    + $"least {margins[0]:+0.0;-0.0;0.0} LU ({quietest.Name}), most {margins[^1]:+0.0;-0.0;0.0} LU");
            }
        }
    }

    private static void WriteWav(string path, float[] samples)
    {
        const short pcm = 1, channels = 1, bytesPerSample = 2;
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        // The size leaves out the first 8 bytes: 36 of header remain, plus the data. Ten samples
        // take 20 bytes and give 56.
        file.Write(36 + samples.Length * bytesPerSample);
        file.Write("WAVEfmt "u8);
        file.Write(16);
        file.Write(pcm);
        file.Write(channels);
        file.Write(Synthesiser.SampleRate);
        file.Write(Synthesiser.SampleRate * bytesPerSample);
        file.Write(bytesPerSample);
        // The cast keeps this field at two bytes; the product is an int, which would be written as
        // four and shift everything after it.
        file.Write((short)(8 * bytesPerSample));
        file.Write("data"u8);
        file.Write(samples.Length * bytesPerSample);
        // The cast drops the fraction, so 0.5 becomes 16383, and it does not clamp: samples must
        // lie between -1 and 1.
        foreach (var sample in samples) file.Write((short)(sample * short.MaxValue));
    }
}
