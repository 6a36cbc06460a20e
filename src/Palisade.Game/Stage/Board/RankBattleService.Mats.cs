using static Palisade.Game.BattleServices;
using static Palisade.Game.StageServices;

namespace Palisade.Game;

// On a full board the squads of neighbouring cells stand nearly as close as the figures of one squad, and the big figures
// lean into the cells behind them, so before a fight each taken cell lies on a mat with a dark edge in its soldier's level
// colour, and its near edge bears the level's number in that colour, drawn over every figure: the squads keep their edges
// and levels at a glance. A level 1 mat is slate, so that it is not taken for a free cell.
public sealed partial class RankBattleService
{
    private const string MatChild = "Mat";
    private const string BadgeChild = "Mat/Badge";

    /// <summary>By level from 1: the colours of the level rings and badges, then those of the starred levels.</summary>
    private static readonly ImmutableArray<Color> MatColors =
    [
        Color.FromBytes(0x9a, 0xa8, 0xba), Color.FromBytes(0x9c, 0xe6, 0x7c), Color.FromBytes(0xcd, 0xa6, 0xff),
        Color.FromBytes(0xff, 0xd6, 0x6a), Color.FromBytes(0x7c, 0xd0, 0xff), Color.FromBytes(0xff, 0x9c, 0x52),
        Color.FromBytes(0xff, 0x7a, 0xd2), Color.FromBytes(0xff, 0x4f, 0x3e),
    ];

    private readonly Dictionary<string, int> _matLevels = [];

    /// <summary>The colour of the mat under a soldier of this level.</summary>
    public static Color MatColor(int level) => MatColors[Math.Clamp(level, 1, MatColors.Length) - 1];

    /// <summary>Lays a mat under each taken cell and takes it from each freed one.</summary>
    private void LayMats()
    {
        foreach (var (key, frame) in _indexBoard)
        {
            var level = !IsFighting && Progress.GetRankSoldierInfo(key) is { } placement
                && Tables.RankSoldierAttrTable.GetData(placement.SoldierId) is { } soldier ? soldier.Level : 0;
            if (_matLevels.GetValueOrDefault(key) == level || frame.FindChild(MatChild) is not { } mat) continue;

            _matLevels[key] = level;
            mat.SetActive(level > 0);
            if (level > 0) mat.Get<MeshRenderer>().Tint = MatColor(level);

            if (frame.FindChild(BadgeChild) is not { } badge) continue;
            badge.SetActive(level > 0);
            if (level > 0) badge.Get<MeshRenderer>().Overrides.Set("_MainTex", Bundles.GetAsset<Texture>(AssetsBundles.Rank, $"level0{Math.Min(level, MatColors.Length)}"));
        }
    }
}
