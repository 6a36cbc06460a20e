namespace Palisade.Game;

/// <summary>The stored record of one owned dragon.</summary>
public sealed class DragonAiData
{
    public const int Egg = 0;
    public const int Baby = 1;
    public const int Adult = 2;

    public DragonAiData()
    {
    }

    public DragonAiData(int level) => Level = level;

    /// <summary><see cref="Egg"/>, <see cref="Baby"/> or <see cref="Adult"/>.</summary>
    public int Level { get; set; }

    public long CurFeedValue { get; set; }
    public Dictionary<string, DragonSkill> DragonSkillsDic { get; set; } = [];
}
