/*
 * Runs a looping clip through a real Host, an AudioSource and SampleMixer, and checks the peak of
 * the mixed samples with the game focused, unfocused and focused again.
 */
using Palisade.Desktop.Audio;

namespace Palisade.Desktop.Tests;

public sealed class SampleMixerTests
{
    [Fact]
    public void A_loop_sounds_past_its_end_and_is_silent_while_the_game_has_no_focus()
    {
        var content = ContentLibrary.FromYaml("sounds: { hum: { length: 0.1, loop: true, layers: [{ pitch: 200 }] } }");
        using var host = new Host(new HostOptions { Content = content });
        host.Start();
        var mixer = new SampleMixer();
        mixer.Prepare([content.Get("sounds", "hum")]);
        new SceneObject("music").Add(new AudioSource { Clip = host.Assets.Get<AudioClip>("hum"), Loop = true }).Play();

        Assert.InRange(LatePeak(), 0.05, 1);
        host.SetFocus(false);
        Assert.Equal(0, LatePeak());
        host.SetFocus(true);
        Assert.InRange(LatePeak(), 0.05, 1);

        float LatePeak()
        {
            // The clip's length is 0.1, so the buffer's last 1000 samples lie well past its end
            // and sound there just because it loops.
            var samples = new float[Synthesiser.SampleRate];
            mixer.Follow(AudioMixer.Current.Voices);
            mixer.Fill(samples);
            return samples[^1000..].Max();
        }
    }
}
