namespace Palisade.Game;

/// <summary>The saved state of one hero skill.</summary>
public sealed class SkillData
{
    public string Id { get; set; } = "";

    public int Level { get; set; } = 1;
}
