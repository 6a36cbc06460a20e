/*
 * Keeps one level badge for each soldier name in _headerBars, the dictionary that the class's
 * per-frame code also reads to place the badges. AddBadge and RemoveBadge alone put entries in and
 * take them out, so a view and its entry come and go together. HideHearBar and ShowHeadBar fade
 * the whole set, sharing the countdown _badgeFade, and OnSoldiersMerged swaps two badges for one.
 */
using static Palisade.Game.BattleServices;

namespace Palisade.Game.UI;

public sealed partial class UIHeaderBar
{
    private const float BadgeFadeSeconds = 0.6f;

    private readonly Dictionary<string, View> _headerBars = [];
    private Clock? _badgeFade;

    public void AddNewHeadBar(SoldierAI soldier, string identify) => AddBadge(identify, soldier.SoldierAttributeData.Level);

    /// <summary>Clears the badges away for a dragon's skill.</summary>
    public void HideHearBar()
    {
        foreach (var badge in _headerBars.Values) badge.Play("t1");
        _badgeFade = CountDown(BadgeFadeSeconds, () =>
        {
            // The dictionary is walked again when the time is up, so a badge added during the fade
            // is hidden too.
            foreach (var badge in _headerBars.Values) badge.Visible = false;
        });
    }

    public void ShowHeadBar()
    {
        // Without this, a hide begun less than 0.6 seconds ago would still fire and blank the
        // badges just shown.
        Cancel(_badgeFade);
        foreach (var badge in _headerBars.Values)
        {
            badge.Visible = true;
            badge.Transition("t1").PlayBackwards();
        }
    }

    private void OnSoldiersMerged(CustomEventArgs args)
    {
        // The message must have exactly three parts, as in "a|b|c"; with any other count nothing
        // changes.
        if (args.message.Split('|') is not [var dragged, var target, var merged]) return;

        // Read before the target's badge is removed, since the new badge takes its place.
        var place = _headerBars.GetValueOrDefault(target)?.Position ?? default;
        RemoveBadge(dragged);
        RemoveBadge(target);
        if (!Roster.soldiers.TryGetValue(merged, out var soldier)) return;

        var badge = AddBadge(merged, Tables.SoldierAttributeTable[soldier.SoldierId].Level);
        badge.Position = place;
        badge.Play("t0");
    }

    private View AddBadge(string identify, int level)
    {
        // A name that already has a badge loses the old view first, or that view would stay on the
        // layer with no entry leading to it.
        RemoveBadge(identify);
        var badge = _headerBars[identify] = AddPiece("SoldierLevel");
        badge.SceneObject.Add(new SoldierLevelComponent(badge, level));
        badge.Child("n3").Active = false;
        badge.Visible = !DragonSkillService.sharedInstance.IsInSkill;
        return badge;
    }

    private void RemoveBadge(string identify)
    {
        // A name without a badge is passed over, so removing twice does no harm.
        if (!_headerBars.Remove(identify, out var badge)) return;
        badge.RemoveFromParent();
        badge.SceneObject.Destroy();
    }
}
