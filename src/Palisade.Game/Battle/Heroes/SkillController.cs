/*
 * Keeps the skills of the hero set last, keyed by type, and marks one complete when the countdown
 * for its type ends.
 */
using static Palisade.Game.BattleServices;

namespace Palisade.Game;

/// <summary>Holds the current hero's skills and runs their cooldowns.</summary>
public sealed class SkillController : Singleton<SkillController>
{
    private readonly Dictionary<int, float> _timerDic = new() { [0] = 0f, [1] = 30f, [2] = 60f, [3] = 90f };

    public Dictionary<int, HeroSkill> HeroSkillsList { get; private set; } = [];

    public Dictionary<int, HeroSkill> ChangeHeroSkill(HeroData heroData) =>
        HeroSkillsList = HeroSkillService.sharedInstance.GetHeroSkills(heroData);

    public void StartCd(int type)
    {
        if (!_timerDic.TryGetValue(type, out var seconds)) return;

        CountDown(seconds, () =>
        {
            // The lookup waits until time is up, so after a change of hero the mark goes to the
            // new set.
            if (HeroSkillsList.TryGetValue(type, out var skill)) skill.IsComplete = true;
        });
    }
}
