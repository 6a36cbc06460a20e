namespace Palisade.Game.Tests.Stage;

public class StageLooksTests : StageTest
{
    private const string Sword3 = "100002", Sword4 = "100003";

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

    private int TrianglesOf(string name) =>
        Run.Scene.Objects.First(item => item.Name == name).Get<MeshRenderer>().Mesh!.TriangleCount;

    private List<string> ShownNamed(params string[] names) =>
        [.. Run.Scene.Objects.Where(item => item.IsActiveInScene && names.Any(name => item.Name.StartsWith(name, StringComparison.Ordinal)))
            .Select(item => item.Name)];
}
