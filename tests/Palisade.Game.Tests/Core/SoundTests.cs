/*
 * Plays music and effects through SoundService and judges them by the voices that the mixer holds,
 * not by the service's own state. Boot starts a host for the engine's channels or the native
 * players and adds a component that drives the timers. A test then gives its orders, lets time
 * pass with Run.RunFor and compares Playing, the names of the audible clips.
 */
namespace Palisade.Game.Tests;

/// <summary>Each test runs on the engine's channels and on the native players.</summary>
public sealed class SoundTests : HostFixture
{
    public static TheoryData<bool> Native => [false, true];

    /// <summary>
    /// A held voice, or one at volume zero, still exists but counts as silent, so pausing and
    /// muting both show as an empty text.
    /// </summary>
    private static IEnumerable<Voice> Heard => AudioMixer.Current.Voices.Where(voice => voice is { IsHeld: false, Volume: > 0 });

    /// <summary>
    /// Ordinal order puts capitals first, so Stone_death comes before cheer whichever started
    /// first.
    /// </summary>
    private static string Playing => string.Join(' ', Heard.Select(voice => voice.Clip.Name).Order(StringComparer.Ordinal));

    [Theory, MemberData(nameof(Native))]
    public void A_burst_of_one_clip_plays_twice_and_leaves_room_for_the_screens(bool native)
    {
        var sound = Boot(native);
        // Of ten requests only two sound, and the clip asked for after them still finds a channel.
        for (var i = 0; i < 10; i++) sound.PlayEffect(SoundName.Stone_death, priority: 0);
        sound.PlayEffect(SoundName.cheer);
        Run.RunFor(0.25);
        Assert.Equal("Stone_death Stone_death cheer", Playing);
        Assert.Equal([0.3f, 0.3f, 0.5f], Heard.Select(voice => voice.Volume).Order());

        Run.RunFor(5);
        Assert.Equal("", Playing);
    }

    [Theory, MemberData(nameof(Native))]
    public void The_dragon_area_hears_only_its_own_effects(bool native)
    {
        var sound = Boot(native);
        sound.IsPauseBGSound = true;
        sound.PlayEffect(SoundName.cheer);
        sound.PlayEffect(SoundName.evolute, isDragonScene: true);
        Run.RunFor(0.3);
        Assert.Equal("evolute", Playing);
    }

    [Theory, MemberData(nameof(Native))]
    public void The_background_tracks_take_turns_across_scene_changes(bool native)
    {
        var sound = Boot(native);
        sound.PlayBGM();
        // The second call must neither add a voice nor use up a turn: BGM1 is still the only one
        // heard in the first round.
        sound.PlayBGM();
        foreach (var track in (string[])["BGM1", "BGM2", "BGM1", "BGM2", "BGM1"])
        {
            // Completing the waiting timers, as a scene change does, must not cut the track or
            // skip to the next.
            TimerService.sharedInstance.RunEnd();
            Assert.Equal(track, Playing);
            Run.RunFor(Assets.Current.Get<AudioClip>(track).Length + 0.2);
        }
    }

    [Theory, MemberData(nameof(Native))]
    public void Stopped_music_stays_stopped_and_only_the_named_clip_stops(bool native)
    {
        var sound = Boot(native);
        sound.PlayBGM();
        sound.StopBGM();
        sound.PlaySMusic("bossbgm2");
        // Another clip is named, so bossbgm2 must go on; it is silent below only because of Pause.
        sound.StopSMusic("dragonbgm");
        sound.Pause();
        Assert.Equal("", Playing);

        sound.Resume();
        // After 200 seconds the stopped background track has not come back, and the other music is
        // still playing.
        Run.RunFor(200);
        Assert.Equal("bossbgm2", Playing);

        sound.StopSMusic("bossbgm2");
        sound.Resume();
        Assert.Equal("", Playing);
    }

    [Theory, MemberData(nameof(Native))]
    public void Muting_acts_at_once_and_survives_a_restart(bool native)
    {
        var file = new MemorySaveFile();
        var sound = Boot(native, file);
        sound.PlayBGM();
        sound.soundMusicMute = sound.soundEffectMute = true;
        Assert.Equal("", Playing);
        Run.Quit();

        sound = Boot(native, file);
        sound.PlayBGM();
        sound.PlayEffect(SoundName.cheer);
        Run.RunFor(0.3);
        // Music asked for while muted is heard once the mute is lifted. The effects stay muted, so
        // cheer is missing from the result.
        sound.soundMusicMute = false;
        Assert.Equal("BGM1", Playing);
    }

    private SoundService Boot(bool native, ISaveFile? file = null)
    {
        // The phone flag chooses the native players. Only the engine's channels need the sound
        // bundle loaded.
        Start(change: options => options with { Device = new() { IsPhone = native }, SaveFile = file ?? options.SaveFile });
        TableService.sharedInstance.Init(levelMode: false);
        if (!native) ResourcesService.sharedInstance.LoadBundle(AssetsBundles.Sound);
        new SceneObject("Clocks").Add<ClockStepper>();
        return SoundService.sharedInstance;
    }

    private sealed class ClockStepper : Component
    {
        /// <summary>
        /// Ties TimerService to the host's fixed steps, so that its timers advance with Run.RunFor.
        /// </summary>
        protected override void OnFixedStep() => TimerService.sharedInstance.Update();
    }
}
