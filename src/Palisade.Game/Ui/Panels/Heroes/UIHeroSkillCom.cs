/*
 * Fills one row of a hero's skill list from a HeroSkill and keeps that skill for the upgrade.
 * DataInit compares the player's fragments and gold with the skill's price at the moment it is
 * called. UpGrade passes the request to the skill and redraws nothing, so the labels follow at the
 * next DataInit.
 */
using static Palisade.Game.BattleServices;
using static Palisade.Game.UI.PanelTools;

namespace Palisade.Game.UI;

/// <summary>One skill of a hero, with its level and the price of the next.</summary>
public sealed class UIHeroSkillCom : View
{
    private HeroSkill? _heroSkill;

    private Label _skillNameText => field ??= Label("SkillNameText");
    private Label _skillText => field ??= Label("SkillText");
    private Label _levelNumText => field ??= Label("LevelNumText");
    private Label _debrisNumText => field ??= Label("DebrisNumText");
    private ProgressBar _levelsProgressBar => field ??= Bar("LevelsProgressBar");
    private Button _upLevelBtn => field ??= Button("UpLevelBtn");
    private Picture _skillIcon => field ??= Picture("SkillIcon");

    public void Test(HeroSkill heroSkill) => LogTool.Log(heroSkill.HeroSkillData?.Id);

    public void DataInit(HeroSkill heroSkill)
    {
        // Kept before the check below, so UpGrade acts on the new skill even when it has no row
        // and the labels stay as they were.
        _heroSkill = heroSkill;
        if (heroSkill.HeroSkillData is not { } row) return;

        var (level, fragments) = (heroSkill.SkillData.Level, PropService.sharedInstance.GetPropNum(row.DebrisType));
        _skillNameText.Text = TextOf(row.SkillName);
        _skillText.Text = TextOf(row.SkillText);
        _levelNumText.Text = $"{level}";
        _debrisNumText.Text = $"{fragments}/{heroSkill.Debris}";
        _levelsProgressBar.Value = level / row.MaxLevel;
        _upLevelBtn.Text = StringHelper.SetNum(heroSkill.Gold);
        _skillIcon.Icon = "UI/" + row.IconId;
        // Either shortage greys the button, but the lock stands for fragments alone: with 12 of 10
        // fragments and too little gold, the button is grey and shows its icon.
        _upLevelBtn.Grayed = fragments < heroSkill.Debris || Wallet.Gold() < heroSkill.Gold;
        _upLevelBtn.Child("lock").Visible = fragments < heroSkill.Debris;
        _upLevelBtn.Child("icon").Visible = fragments >= heroSkill.Debris;
    }

    public void UpGrade() => _heroSkill?.LevelUp();
}
