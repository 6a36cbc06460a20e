using System.Globalization;

namespace Palisade.Game;

/// <summary>One hero skill in use: its readiness and the price of its next level.</summary>
public sealed class HeroSkill(HeroSkillData? row, SkillData state, Action action)
{
    private const float PriceGrowth = 2.125f;

    /// <summary>None for an id that the table lacks; such a skill cannot be used.</summary>
    public HeroSkillData? HeroSkillData { get; } = row;

    public SkillData SkillData { get; } = state;

    /// <summary>False while the skill cools down.</summary>
    public bool IsComplete { get; set; } = true;

    public int Debris => SkillData.Level / 5 * 2 + 1;

    /// <summary>The price goes through text, so one with a fraction or an exponent counts as 0.</summary>
    public BigInteger Gold => HeroSkillData is null
        ? BigInteger.Zero
        : StringHelper.ToBigInteger(
            (HeroSkillData.Upgrade01 * MathF.Pow(PriceGrowth, SkillData.Level)).ToString("G7", CultureInfo.InvariantCulture));

    public Action Action { get; } = action;

    public void LevelUp() => SkillData.Level++;

    public void Use()
    {
        if (!IsComplete || HeroSkillData is null) return;

        IsComplete = false;
        Action();
        StartCd();
    }

    public void StartCd()
    {
        if (HeroSkillData is not null) SkillController.sharedInstance.StartCd(HeroSkillData.SkillType);
    }
}
