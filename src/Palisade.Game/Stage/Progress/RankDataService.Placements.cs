/*
 * Records which soldier card stands on which board cell, and carries out buying, merging,
 * swapping, moving and deleting. Three records must agree: the placement's own row and column, its
 * key in RankSoldierInfos, and the board's index of taken cells. Lift and Put change them
 * together, so merges, swaps and moves go through that pair. SaveData then writes the whole set
 * again, while the figures are handled separately through Army.
 */
using static Palisade.Game.BattleServices;
using static Palisade.Game.StageServices;

namespace Palisade.Game;

// The soldiers on the board. Every change is saved at once.
public sealed partial class RankDataService
{
    private const string NoFreeCellText = "10208";

    private readonly Stored<Dictionary<string, RankSoldierInfo>> _savedPlacements =
        StoredKey.SecretText(nameof(RankSoldierInfos)).AsJson<Dictionary<string, RankSoldierInfo>>();

    /// <summary>Saved placements that cannot be shown. Each stays in the save until its cell is given to another.</summary>
    private readonly Dictionary<string, RankSoldierInfo> _passedOver = [];

    /// <summary>The placements by cell key.</summary>
    public Dictionary<string, RankSoldierInfo> RankSoldierInfos => field ??= LoadPlacements();

    public RankSoldierInfo? GetRankSoldierInfo(string posKey) => RankSoldierInfos.GetValueOrDefault(posKey);

    /// <summary>Puts a soldier that has been paid for on the first free cell.</summary>
    public void Purchase(string configId, int level)
    {
        if (Board.GetIdleIndex() is not { } cell)
        {
            Windows.ShowTips(Tables.LanguageTable.GetString(NoFreeCellText));
            return;
        }

        if (Tables.RankSoldierAttrTable.GetData(configId) is not { } soldier) return;

        var placement = new RankSoldierInfo { SoldierId = configId, Level = level };
        Put(placement, cell);
        // Put has set the row and column by now, so the figures are generated from a placement
        // that knows its cell.
        Army.Generate(placement, SoldierArrival.Bought);
        SaveData();
        PlayVoice(soldier, "Discard", takes: 2);
        CustomEventType.CanBuyCard.Raise();
    }

    /// <summary>Merges two equal placements into one of the next level on the last one's cell. The caller shows it.</summary>
    public RankSoldierInfo Combine(string firstPosKey, string lastPosKey)
    {
        var (first, last) = (RankSoldierInfos[firstPosKey], RankSoldierInfos[lastPosKey]);
        // The first row's NextId names the row of the merged soldier. Only the first placement is
        // looked at, so the caller must have checked that the two are equal.
        var soldier = Tables.RankSoldierAttrTable[Tables.RankSoldierAttrTable[first.SoldierId].NextId];
        Lift(first);
        Lift(last);
        Army.DeleteSoldier(first.GetPos());
        Army.DeleteSoldier(last.GetPos());

        var merged = new RankSoldierInfo { SoldierId = soldier.Id };
        // Lift leaves a placement's own row and column alone, so the last one still tells its cell
        // here.
        Put(merged, last.GetPos());
        IntroduceSkill(soldier);
        SaveData();
        CustomEventType.CanBuyCard.Raise();
        return merged;
    }

    public void Exchange(string firstPosKey, string lastPosKey)
    {
        var (first, last) = (RankSoldierInfos[firstPosKey], RankSoldierInfos[lastPosKey]);
        // Both cells are read up front because Put overwrites a placement's position. Both
        // placements are lifted before either is put down, as adding a key that is still taken
        // would throw.
        var (firstCell, lastCell) = (first.GetPos(), last.GetPos());
        Lift(first);
        Lift(last);
        Put(first, lastCell);
        Put(last, firstCell);
        SaveData();
    }

    public void Move(string posKey, BoardCell pos)
    {
        if (GetRankSoldierInfo(posKey) is not { } placement) return;

        // Lifting first makes a move onto its own cell harmless. Any other target must be free,
        // since Put throws on a taken key.
        Lift(placement);
        Put(placement, pos);
        SaveData();
    }

    /// <summary>Forgets a placement; its figures and its cell are the caller's to clear.</summary>
    public void Delete(string posKey)
    {
        if (RankSoldierInfos.Remove(posKey)) SaveData();
    }

    /// <summary>
    /// The two sets must not share a key, or building the dictionary throws. Put keeps them apart
    /// by dropping the passed-over entry of the cell it fills.
    /// </summary>
    public void SaveData() => _savedPlacements.Value = new(RankSoldierInfos.Concat(_passedOver));

    private void Lift(RankSoldierInfo placement)
    {
        RankSoldierInfos.Remove(placement.GetPosKey());
        Board.RemoveIndex(placement.GetPos());
    }

    private void Put(RankSoldierInfo placement, BoardCell cell)
    {
        placement.SetPos(cell);
        RankSoldierInfos.Add(cell.Key, placement);
        _passedOver.Remove(cell.Key);
        Board.AddIndex(cell);
    }

    private void IntroduceSkill(RankSoldierAttrData soldier)
    {
        var kind = soldier.WeaponType.ToString();
        // The history holds weapon kinds, so a second soldier of the same kind opens no window.
        if (!soldier.HasSkill || ShowRankSkillSoldierHis.Contains(kind)) return;

        Windows.ShowWindow<UIRankSkillSoldierController>(
            "Zombie", WindowService.DEFINE_RankSkillSoldier, WindowAnimationType.Scale, true,
            fill: panel => panel.SetSoldierId(soldier.Id));
        // A new list is assigned instead of adding to the old one, so that the setter runs and
        // stores it.
        ShowRankSkillSoldierHis = [.. ShowRankSkillSoldierHis, kind];
    }

    private Dictionary<string, RankSoldierInfo> LoadPlacements()
    {
        Dictionary<string, RankSoldierInfo> known = [];
        foreach (var (key, placement) in _savedPlacements.Value)
        {
            // A null entry fails the pattern before its members are read. A placement whose row
            // and column disagree with its key is passed over too, because Lift finds it by the
            // key made from them.
            var isKnown = placement is { SoldierId: { } id } && Tables.RankSoldierAttrTable.Table.ContainsKey(id)
                && placement.GetPos().IsOnBoard && placement.GetPosKey() == key;
            if (!isKnown) Log.Warning($"The saved soldier on cell '{key}' is unknown and is left off the board.");
            (isKnown ? known : _passedOver).Add(key, placement);
        }

        return known;
    }
}
