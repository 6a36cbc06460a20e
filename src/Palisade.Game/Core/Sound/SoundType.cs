namespace Palisade.Game.Oribel;

/// <summary>The four audio channels.</summary>
public enum SoundType
{
    Music = 0,
    Effect = 1,
    Battle = 2,
    SMusic = 3,
}
