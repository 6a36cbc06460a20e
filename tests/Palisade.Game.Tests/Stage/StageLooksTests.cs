namespace Palisade.Game.Tests.Stage;

public class StageLooksTests : StageTest
{
    private const string Sword3 = "100002", Sword4 = "100003", Sword6 = "100005", Sword8 = "100007";

    [Fact]
    public void Merged_figures_stand_on_rings_of_their_level_and_a_boss_on_its_own()
    {
        Oppose(0, Shambler, RankDeadBossAi.ModelId);
        Enter(Sword, Sword2, Sword3, Sword4, Sword5);

        Assert.Equal(
            ["RankBossShadow:1", "RankShadow:3", "RankShadow2:2", "RankShadow3:3", "RankShadow4:4"],
            [.. ShownNamed("RankShadow", "RankBossShadow").CountBy(name => name).Select(pair => $"{pair.Key}:{pair.Value}")
                .Order()]);
    }

    // A full board stands two hundred of them on the field, each seen through, so their triangles weigh on every frame.
    [Fact]
    public void A_level_ring_under_a_merged_figure_takes_no_more_triangles_than_a_plain_shadow()
    {
        Oppose(0);
        Enter(Sword, Sword2, Sword3, Sword4);

        var triangles = ShownNamed("RankShadow").Distinct().ToDictionary(name => name, TrianglesOf);
        Assert.Equal(["RankShadow", "RankShadow2", "RankShadow3", "RankShadow4"], triangles.Keys.Order());
        Assert.All(triangles.Values, count => Assert.InRange(count, 1, triangles["RankShadow"]));
    }

    [Fact]
    public void Where_two_flashes_burn_a_third_hit_shows_sparks_only_and_one_further_off_flashes()
    {
        Oppose(0);
        Enter(Sword);
        var sparks = Board.HitSparks;

        SceneObject[] heap = [.. Enumerable.Range(0, 4).Select(index => sparks.Show("rank_hit_normal", new(index * 0.3f, 1, 0))!)];
        var far = sparks.Show("rank_hit_normal", new(8, 1, 0))!;

        Assert.Equal([true, true, false, false, true], [.. heap.Append(far).Select(hit => hit.Child("Flash").IsActive)]);
        Assert.All(heap, hit => Assert.True(hit.IsActive));
        Field.Wait(1);
        Assert.True(sparks.Show("rank_hit_normal", new(0, 1, 0))!.Child("Flash").IsActive);
    }

    [Fact]
    public void Before_a_fight_each_taken_cell_lies_on_a_mat_of_its_level_and_a_squad_shows_the_number_of_its_level()
    {
        Oppose(0, Shambler);
        Enter(Sword, Sword2, Sword4, Sword5, Sword6, Sword8);
        Assert.Equal(["02:4", "03:1", "04:2", "12:8", "13:5", "14:6"], Mats());
        Assert.Equal(["02:level04", "03:level01", "04:level02"], Badges());
        Assert.Equal(["star01", "star02", "star04"], Stars());

        Army.DeleteSoldier(new BoardCell(0, 2));
        Progress.Delete("02");
        Field.Wait(0.1);
        Assert.Equal(["03:1", "04:2", "12:8", "13:5", "14:6"], Mats());
        Assert.Equal(["03:level01", "04:level02"], Badges());

        Spar();
        Field.Wait(0.1);
        Assert.Empty(Mats());
    }

    [Theory]
    [InlineData("rank_soldier_model_200001_attack1", AssetsBundles.Rank)]
    [InlineData("arrow_special_plain", AssetsBundles.Unit)]
    [InlineData("arrow_special_myth", AssetsBundles.Unit)]
    public void The_arrows_of_a_rain_end_where_they_land_and_none_stays_standing_in_a_figure(string rain, AssetsBundles bundle)
    {
        Oppose(0);
        Enter(Sword);
        var effect = ParticleService.sharedInstance.ShowParticle(rain, bundle, Vector3.Zero)!;
        var arrows = effect.Child("Arrows").Get<ParticleSystem>();
        var fall = (arrows.Object.Position.Y - arrows.Floor!.Value) / arrows.Speed.X;
        var lastLanding = arrows.Delay + arrows.Duration!.Value + fall;

        Field.Wait(arrows.Delay + fall / 2);
        Assert.True(arrows.ParticleCount > 0, $"{rain} rains no arrows");
        Field.Wait(lastLanding + 2 * FrameClock.NominalFrame - (arrows.Delay + fall / 2));
        Assert.Equal(0, arrows.ParticleCount);
    }

    /// <summary>The cells whose mat is out, with the level whose colour it wears.</summary>
    private static List<string> Mats() =>
    [
        .. BoardCell.All.Select(cell => (cell, Mat: Frame(cell).FindChild("Mat")!)).Where(pair => pair.Mat.IsActiveInScene)
            .Select(pair => $"{pair.cell.Key}:{Enumerable.Range(1, 8).First(level =>
                RankBattleService.MatColor(level) == pair.Mat.Get<MeshRenderer>().Tint)}"),
    ];

    private static List<string> Badges() =>
    [
        .. BoardCell.All.Select(cell => (cell, Badge: Frame(cell).FindChild("Mat/Badge")!))
            .Where(pair => pair.Badge.IsActiveInScene)
            .Select(pair => $"{pair.cell.Key}:{pair.Badge.Get<MeshRenderer>().Overrides.GetTexture("_MainTex")?.Name}"),
    ];

    /// <summary>The badges that the starred soldiers wear over their heads.</summary>
    private List<string> Stars() =>
    [
        .. Run.Scene.Objects.Where(item => item.IsActiveInScene && item.Name.StartsWith("RankStar", StringComparison.Ordinal))
            .Select(star => star.GetInChildren<MeshRenderer>().Material?.GetTexture("_MainTex")?.Name ?? "").Order(),
    ];

    private static SceneObject Frame(BoardCell cell) =>
        Board.FrameParent!.Children.Single(frame => BoardInput.GetRowColumn(frame.Position) == cell);

    private int TrianglesOf(string name) =>
        Run.Scene.Objects.First(item => item.Name == name).Get<MeshRenderer>().Mesh!.TriangleCount;

    private List<string> ShownNamed(params string[] names) =>
        [.. Run.Scene.Objects.Where(item => item.IsActiveInScene && names.Any(name => item.Name.StartsWith(name, StringComparison.Ordinal)))
            .Select(item => item.Name)];
}
