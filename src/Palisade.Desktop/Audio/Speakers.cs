using System.Runtime.InteropServices;
using Raylib_cs;

namespace Palisade.Desktop.Audio;

/// <summary>Plays what a run's mixer holds on the sound device. Without a device it does nothing.</summary>
public sealed unsafe class Speakers : IDisposable
{
    private readonly SampleMixer _mixer = new();
    private readonly Host _host;
    private readonly AudioStream _stream;

    // Held in a field so that the collector leaves it alone while the device calls it.
    private readonly Feed? _feed;

    public Speakers(Host host)
    {
        _host = host;
        AlsaChatter.Silence();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            host.Log.Info("There is no sound device; the game runs silently.");
            return;
        }

        var recipes = host.Content.Names("sounds").Select(name => host.Content.Get("sounds", name)).ToList();
        Task.Run(() => _mixer.Prepare(recipes))
            .ContinueWith(failed => host.Post(() => failed.GetAwaiter().GetResult()), TaskContinuationOptions.OnlyOnFaulted);

        _feed = (buffer, frames) => _mixer.Fill(new Span<float>(buffer, (int)frames));
        _stream = Raylib.LoadAudioStream(Synthesiser.SampleRate, sampleSize: 32, channels: 1);
        Raylib.SetAudioStreamCallback(
            _stream, (delegate* unmanaged[Cdecl]<void*, uint, void>)Marshal.GetFunctionPointerForDelegate(_feed));
        Raylib.PlayAudioStream(_stream);
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void Feed(void* buffer, uint frames);

    /// <summary>Call after every frame, and after a change of focus.</summary>
    public void Follow()
    {
        if (_feed is not null) _mixer.Follow(_host.Get<AudioMixer>().Voices);
    }

    public void Dispose()
    {
        if (_feed is null) return;

        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}
