namespace Palisade.Dev;

/// <summary>The parts of the tutorial that a prepared save has behind it.</summary>
[Flags]
public enum Lessons
{
    None = 0,

    /// <summary>Buying, merging and mining.</summary>
    Basics = 1,

    /// <summary>The boost, the balloon, the bin, science and the boss button.</summary>
    Camp = 2,
    Stage = 4,
    Dragon = 8,
    All = Basics | Camp | Stage | Dragon,
}
