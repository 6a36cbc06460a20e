namespace Palisade.Game.Oribel;

// The player's two mute switches and the three volumes, kept under plain preference keys.
public sealed partial class SoundService
{
    private const string EffectMuteKey = "SoundEffectMute";
    private const string MusicMuteKey = "SoundMusicMute";

    /// <summary>The highest volumes, which are also those of a new install. The sounds are levelled for them.</summary>
    public const float FullMusicVolume = 1, FullEffectVolume = 0.5f, FullBattleVolume = 0.3f;

    private static readonly Volume MusicVolume = new("SoundMusic", FullMusicVolume);
    private static readonly Volume EffectVolume = new("SoundEffect", FullEffectVolume);
    private static readonly Volume BattleVolume = new("SoundBattle", FullBattleVolume);

    public bool soundEffectMute { get => Store.GetInt(EffectMuteKey, 0) != 0; set => SetMute(EffectMuteKey, value); }

    public bool soundMusicMute { get => Store.GetInt(MusicMuteKey, 0) != 0; set => SetMute(MusicMuteKey, value); }

    public float SoundEffectVolume { get => EffectVolume.Read(); set => EffectVolume.Write(value); }

    public float SoundBattleVolume { get => BattleVolume.Read(); set => BattleVolume.Write(value); }

    public float SoundMusicVolume
    {
        get => MusicVolume.Read();
        set
        {
            MusicVolume.Write(value);
            _output.ApplySettings();
        }
    }

    private static PreferenceStore Store => Host.Current.Store;

    private void SetMute(string key, bool mute)
    {
        Store.SetInt(key, mute ? 1 : 0);
        _output.ApplySettings();
    }

    /// <summary>A stored volume, which starts at its highest value.</summary>
    private sealed record Volume(string Key, float Max)
    {
        public float Read()
        {
            if (!Store.Has(Key)) Write(Max);
            return Store.GetFloat(Key, Max);
        }

        public void Write(float volume) => Store.SetFloat(Key, Math.Clamp(volume, 0, Max));
    }
}
