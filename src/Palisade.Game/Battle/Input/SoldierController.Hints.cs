using System.Globalization;
using static Palisade.Game.BattleServices;

namespace Palisade.Game;

public sealed partial class SoldierController
{
    private const float HintDelay = 5f;
    private const float HintSeconds = 3f;

    private bool _markShowTips;
    private Clock? _combineTipsClock;
    private Clock? _hideConbine;

    /// <summary>Marks the lowest pair that could be merged, for a player who has been idle for a while.</summary>
    public void ShowCombineTips()
    {
        if (!Tutorial.isCompleted || Player.UnlockLevel == Player.maxLevel) return;

        var group = Soldiers.soldierAis
            .Where(soldier => soldier.soldierAiData is { discard: false, FirstAirborne: false })
            .GroupBy(soldier => soldier.ConfigId, (_, equals) => equals.ToList())
            .Where(IsWorthMerging)
            .MinBy(equals => int.Parse(equals[0].ConfigId, CultureInfo.InvariantCulture));
        if (group is null) return;

        _markShowTips = true;
        group[0].CanCombineStatus(true);
        group[1].CanCombineStatus(true);
        _hideConbine = CountDown(HintSeconds, EndHint);
    }

    /// <summary>Merging the two collectors would leave a crystal unworked, so that pair is not suggested.</summary>
    private static bool IsWorthMerging(List<SoldierAI> equals) => equals.Count > 2 || (equals.Count == 2
        && !equals.TrueForAll(soldier => Slots.IsCollector(soldier.SoldierInfo.Index))
        && !equals.TrueForAll(soldier => soldier.soldierAiData.collect));

    private void RestartHintDelay()
    {
        if (_combineTipsClock is { isTerminate: false }) _combineTipsClock.time = HintDelay;
        else _combineTipsClock = CountDown(HintDelay, ShowCombineTips);
    }

    private void EndHint()
    {
        Cancel(_hideConbine);
        if (!_markShowTips) return;

        _markShowTips = false;
        MarkMergePartners();
    }

    /// <summary>Marks the soldiers that the dragged one could merge with, and no others.</summary>
    private void MarkMergePartners()
    {
        var held = colliderEnable ? _soldierAi : null;
        foreach (var soldier in Soldiers.soldierAis)
        {
            if (soldier.soldierAiData.discard) continue;

            var isPartner = soldier != held && soldier.ConfigId == held?.ConfigId
                && soldier.SoldierAttributeData.Level != Player.maxLevel;
            soldier.CanCombineStatus(isPartner);
        }
    }
}
