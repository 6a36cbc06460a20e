/*
 * Merge markers are scene objects, gathered in _remindList until HideCombineRemind parks them
 * together. Critical numbers and level-up bursts are interface views that come from two queues of
 * idle ones: ShowSign takes one or creates it, and PutAway hides it and queues it again. IsCrit
 * calls ShowCritText once its roll succeeds.
 */
using System.Globalization;
using static Palisade.Game.BattleServices;
using static Palisade.Game.StageServices;

namespace Palisade.Game;

// What is shown over the soldiers: merge hints, level-up bursts and the damage of critical hits.
public sealed partial class RankSoldierService
{
    private const float RemindScale = 5;
    private const float CritScatter = 10;
    private const float LevelUpScale = 1.6f;
    private const float LevelUpSeconds = 1.5f;

    private static readonly Vector2 CritAnchor = new(84, 110);
    /// <summary>
    /// Subtracted from the soldier's interface point: a soldier at (500, 600) gets its burst at
    /// (394, 436).
    /// </summary>
    private static readonly Vector2 LevelUpAnchor = new(106, 164);

    private readonly List<SceneObject> _remindList = [];
    private readonly Queue<View> _levelUps = [];
    private readonly Queue<View> _crits = [];

    /// <summary>Marks the other cells that the soldier on a cell can be merged with.</summary>
    public void ShowCombineRemind(string soldierId, BoardCell soldierPos)
    {
        foreach (var unit in RankSoldierAis)
        {
            var cell = unit.RankSoldierInfo.GetPos();
            if (unit.RankSoldierAttrData.NextId.Length == 0 || unit.RankSoldierInfo.SoldierId != soldierId) continue;
            if (cell == soldierPos) continue;

            var marker = StageObject("rank_Box009").ShowAt(BoardInput.GetPos(cell));
            marker.LocalScale = new Vector3(RemindScale);
            _remindList.Add(marker);
        }
    }

    public void HideCombineRemind()
    {
        _remindList.ForEach(AgentEffects.Park);
        // Without this, the next hide would park the same markers a second time.
        _remindList.Clear();
    }

    public void ShowCritText(double value, Vector3 position)
    {
        // The random shift keeps the numbers of several blows at one spot from lying exactly on
        // each other.
        var scatter = PositionHelper.IgnoreZAxis(RandomHelper.InsideUnitBall(new Vector3(1, 1, 0))) * CritScatter;
        var number = ShowSign(_crits, "RankCritValue", PositionHelper.WorldToUiPoint(position) - CritAnchor + scatter);
        // The value comes in before the critical factor. PlayEvent multiplies the same power by
        // CritScale, so the number shown is the damage dealt, rounded to a whole.
        var damage = (value * RankAiBase.CritScale).ToString("0", CultureInfo.InvariantCulture);
        number.Child("HitValue").Text = StringHelper.SetNum(damage);
        number.Play("t0", () => PutAway(_crits, number));
    }

    public void ShowLevelUpEffect(Vector3 position)
    {
        var burst = ShowSign(_levelUps, "RankLevelUp", PositionHelper.WorldToUiPoint(position) - LevelUpAnchor);
        burst.Play("t0");
        burst.SetScale(LevelUpScale);
        CountDown(LevelUpSeconds, () => PutAway(_levelUps, burst));
    }

    private static View ShowSign(Queue<View> idle, string component, Vector2 position)
    {
        // A view is created only when none is idle, so a queue grows to the largest number shown
        // at once.
        var sign = idle.TryDequeue(out var used) ? used : Windows.CreateRepeatComponent("Zombie", component);
        sign.Visible = true;
        sign.Position = position;
        return UiRoot.Current.Add(sign);
    }

    private static void PutAway(Queue<View> idle, View sign)
    {
        sign.Visible = false;
        sign.RemoveFromParent();
        // A view must be put away once per showing. Queued twice, it would be handed to two signs
        // at the same time.
        idle.Enqueue(sign);
    }
}
