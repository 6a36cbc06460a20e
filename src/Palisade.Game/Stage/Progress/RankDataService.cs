using static Palisade.Game.BattleServices;

namespace Palisade.Game;

/// <summary>
/// The stage mode's saved progress: the current stage, the placements, and the counters behind prices and offers.
/// </summary>
public sealed partial class RankDataService : Singleton<RankDataService>
{
    public const string FirstStage = "101001";

    private readonly Stored<string> _rankLevel = StoredKey.SecretText(nameof(RankLevel), FirstStage);

    private readonly Stored<List<string>> _showRankSkillSoldierHis =
        StoredKey.SecretText(nameof(ShowRankSkillSoldierHis)).AsJson<List<string>>();

    /// <summary>The id of the current stage. A saved id that the table lacks reads as the first stage and stays saved.</summary>
    public string RankLevel
    {
        get
        {
            if (Tables.RankLevelTable.Table.ContainsKey(_rankLevel.Value)) return _rankLevel.Value;

            Log.Warning($"The saved stage '{_rankLevel.Value}' is unknown; the first stage is played instead.");
            return _rankLevel.Hold(FirstStage);
        }
        set => _rankLevel.Value = value;
    }

    /// <summary>The stage that was won last in this run.</summary>
    public string LastLevelId { get; set; } = "";

    public int CurChapter { get; set; }

    /// <summary>The names of the weapon kinds whose skill has been introduced.</summary>
    public List<string> ShowRankSkillSoldierHis
    {
        get => _showRankSkillSoldierHis.Value;
        set => _showRankSkillSoldierHis.Value = value;
    }
}
