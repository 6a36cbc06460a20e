namespace Palisade.Dev.Tests.Checks;

public sealed class SoundCheckTests
{
    // Against music at -29: a battle sound is heard 10.5 dB down, an effect 6 dB down, and each must clear the music by 2 LU.
    // A song that swells near its end has its loudest 400 ms nearly 8 LU above its whole, and an effect must clear those too.
    [Theory]
    [InlineData("sword1", -16, "decay: 0.1", false, null)]
    [InlineData("sword1", -18, "decay: 0.1", false, "heard +0.5 LU against song")]
    [InlineData("Window_Show", -20, "decay: 0.1", false, null)]
    [InlineData("Window_Show", -24, "decay: 0.1", false, "heard -1.0 LU against song")]
    [InlineData("Window_Show", -2, "wave: square", false, "the ceiling squashes it")]
    [InlineData("Window_Show", -17, "decay: 0.1", true, "heard -1.7 LU against the loudest 400 ms of song")]
    [InlineData("Window_Show", -14, "decay: 0.1", true, null)]
    public void An_effect_must_be_heard_above_the_music_without_being_squashed(
        string name, int loudness, string shape, bool swells, string? fault)
    {
        var swell = swells ? ", { notes: C5, step: 1.5, at: 8, gain: 6 }" : "";
        var content = ContentLibrary.FromYaml($$"""
            sounds:
              song: { length: 10, loop: true, loudness: -29, layers: [{ notes: C4 E4 G4 E4, step: 0.25, repeat: 10 }{{swell}}] }
              {{name}}: { length: 0.3, loudness: {{loudness}}, layers: [{ pitch: 600, {{shape}} }] }
            """);
        using var host = new Host(new HostOptions { Content = content });
        var errors = new List<string>();
        host.Log.Written += (level, line) =>
        {
            if (level == LogLevel.Error) errors.Add(line);
        };

        new SoundCheck().Run(host);

        if (fault is null) Assert.Empty(errors);
        else Assert.Contains(errors, error => error.Contains(fault, StringComparison.Ordinal));
    }
}
