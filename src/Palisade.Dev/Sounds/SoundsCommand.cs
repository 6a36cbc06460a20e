using System.CommandLine;

namespace Palisade.Dev;

/// <summary>./dev sounds: writes every sound as a WAV file, to listen to, and prints its measures.</summary>
public sealed class SoundsCommand : IDevCommand
{
    public Command Describe()
    {
        var folder = new Argument<DirectoryInfo>("DIR");
        var command = new Command("sounds", "Write every sound as a WAV file and measure it.") { folder };
        command.SetAction(arguments => Run(arguments.GetRequiredValue(folder)));
        return command;
    }

    private static void Run(DirectoryInfo folder)
    {
        folder.Create();
        foreach (var name in GameBoot.Content.Names("sounds"))
        {
            var sound = SoundMeasure.Of(GameBoot.Content.Get("sounds", name));
            WriteWav(Path.Combine(folder.FullName, $"{name}.wav"), sound.Samples);
            Console.WriteLine(
                $"{name,-24} {sound.Seconds,6:F2} s  peak {sound.Peak:F2}  {sound.Loudness:F1} dB  seam {sound.Seam:F3}");
        }
    }

    private static void WriteWav(string path, float[] samples)
    {
        const short pcm = 1, channels = 1, bytesPerSample = 2;
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        file.Write(36 + samples.Length * bytesPerSample);
        file.Write("WAVEfmt "u8);
        file.Write(16);
        file.Write(pcm);
        file.Write(channels);
        file.Write(Synthesiser.SampleRate);
        file.Write(Synthesiser.SampleRate * bytesPerSample);
        file.Write(bytesPerSample);
        file.Write((short)(8 * bytesPerSample));
        file.Write("data"u8);
        file.Write(samples.Length * bytesPerSample);
        foreach (var sample in samples) file.Write((short)(sample * short.MaxValue));
    }
}
