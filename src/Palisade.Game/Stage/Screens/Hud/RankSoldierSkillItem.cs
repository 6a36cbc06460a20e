/*
 * Wraps one button so that a tap uses a weapon kind's skill and starts its cooldown. The mask's
 * fill is both the picture and the state of that cooldown: a timer runs it from 1 to 0, and
 * OnClick refuses taps while it is above 0. SetGray locks the button and stops the timer, and
 * ResetGray unlocks it.
 */
using static Palisade.Game.BattleServices;
using static Palisade.Game.StageServices;

namespace Palisade.Game.UI;

/// <summary>The button that fires the skill of one weapon kind, with its cooldown.</summary>
public sealed class RankSoldierSkillItem
{
    private const float CooldownSeconds = 10;
    private const int NoCooldown = -1;

    private readonly Button _gButton;
    private readonly Picture _mask;
    private int _timerToolId = NoCooldown;

    public RankSoldierSkillItem(Button button, SoldierAnimatorType kind)
    {
        (_gButton, _mask, SoldierAnimatorType) = (button, button.Picture("Mask"), kind);
        button.Icon = _mask.Icon = StagePictures.Skill(kind) ?? "";
        // Handlers left from an earlier item on this button would otherwise fire as well.
        button.Tapped.Clear();
        button.OnTap(OnClick);
        button.Enabled = true;
        CD = 0;
    }

    public SoldierAnimatorType SoldierAnimatorType { get; }

    /// <summary>The share of the cooldown that is left.</summary>
    public float CD { get => _mask.FillAmount; private set => _mask.FillAmount = value; }

    public void GtweenKill()
    {
        CD = 0;
        // A timer left running would go on writing to the mask.
        if (_timerToolId != NoCooldown) Timers.Remove(_timerToolId);
        _timerToolId = NoCooldown;
    }

    public void SetGray()
    {
        _gButton.Enabled = false;
        GtweenKill();
    }

    public void ResetGray()
    {
        // A button that is not grey keeps its running cooldown.
        if (!_gButton.Grayed) return;

        _gButton.Enabled = true;
        CD = 0;
    }

    private void OnClick()
    {
        if (BoardInput.IsDontCanClick || CD > 0) return;

        CD = 1;
        _timerToolId = Timers.TweenValue(1f, 0f, CooldownSeconds, (float left) => CD = left, completeAct: () => CD = 0);
        Army.UseSkill(SoldierAnimatorType);
    }
}
