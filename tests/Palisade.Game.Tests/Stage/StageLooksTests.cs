/*
 * Checks what the stage field puts on show: shadows and rings, hit flashes, cell mats, level
 * badges, stars and falling arrows. Each test sets the enemies with Oppose, lets Enter place
 * soldiers and bring the field up, and then reads the live scene by object name, active state,
 * material or mesh. The private helpers boil the scene down to short strings such as "02:4", so
 * that one comparison covers the whole board. Where something changes midway, Field.Wait runs the
 * game on before the scene is read again.
 */
namespace Palisade.Game.Tests.Stage;

public class StageLooksTests : StageTest
{
    private const string Sword3 = "100002", Sword4 = "100003", Sword6 = "100005", Sword8 = "100007";

    [Fact]
    public void Merged_figures_stand_on_rings_of_their_level_and_a_boss_on_its_own()
    {
        Oppose(0, Shambler, RankDeadBossAi.ModelId);
        Enter(Sword, Sword2, Sword3, Sword4, Sword5);

        // Seven units give thirteen shadows, so a merged soldier counts for more than one. Order()
        // compares by culture, which puts ':' before digits; an ordinal comparer would put
        // "RankShadow2:2" ahead of "RankShadow:3".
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

        // Several objects share a name, and ToDictionary throws on a repeated key, hence Distinct.
        // The check of the keys below keeps a ring that was not shown from passing unmeasured.
        var triangles = ShownNamed("RankShadow").Distinct().ToDictionary(name => name, TrianglesOf);
        Assert.Equal(["RankShadow", "RankShadow2", "RankShadow3", "RankShadow4"], triangles.Keys.Order());
        // The lower bound of 1 rejects an empty mesh, which would otherwise pass as the cheapest
        // ring.
        Assert.All(triangles.Values, count => Assert.InRange(count, 1, triangles["RankShadow"]));
    }

    [Fact]
    public void Where_two_flashes_burn_a_third_hit_shows_sparks_only_and_one_further_off_flashes()
    {
        Oppose(0);
        Enter(Sword);
        var sparks = Board.HitSparks;

        // Four hits at x = 0, 0.3, 0.6 and 0.9 crowd one spot, while the fifth at x = 8 is well
        // clear of them. All five are shown with no wait between, so the first two still burn when
        // the rest arrive.
        SceneObject[] heap = [.. Enumerable.Range(0, 4).Select(index => sparks.Show("rank_hit_normal", new(index * 0.3f, 1, 0))!)];
        var far = sparks.Show("rank_hit_normal", new(8, 1, 0))!;

        Assert.Equal([true, true, false, false, true], [.. heap.Append(far).Select(hit => hit.Child("Flash").IsActive)]);
        Assert.All(heap, hit => Assert.True(hit.IsActive));
        // After a second the crowded spot can flash again, so the limit is on flashes burning at
        // the time, not on hits shown so far.
        Field.Wait(1);
        Assert.True(sparks.Show("rank_hit_normal", new(0, 1, 0))!.Child("Flash").IsActive);
    }

    [Fact]
    public void Before_a_fight_each_taken_cell_lies_on_a_mat_of_its_level_and_a_squad_shows_the_number_of_its_level()
    {
        Oppose(0, Shambler);
        Enter(Sword, Sword2, Sword4, Sword5, Sword6, Sword8);
        // Enter fills columns 3, 4, 2 of each row in turn, so Sword is at 03, Sword2 at 04, Sword4
        // at 02, and the next three at 13, 14 and 12.
        Assert.Equal(["02:4", "03:1", "04:2", "12:8", "13:5", "14:6"], Mats());
        Assert.Equal(["02:level04", "03:level01", "04:level02", "12:level08", "13:level05", "14:level06"], Badges());
        Assert.Equal(["star01", "star02", "star04"], Stars());

        // The soldier leaves the army and its placement leaves the progress under the same cell,
        // (0, 2) being "02". The wait lets the field catch up before the mats are read.
        Army.DeleteSoldier(new BoardCell(0, 2));
        Progress.Delete("02");
        Field.Wait(0.1);
        Assert.Equal(["03:1", "04:2", "12:8", "13:5", "14:6"], Mats());
        Assert.Equal(["03:level01", "04:level02", "12:level08", "13:level05", "14:level06"], Badges());

        Spar();
        Field.Wait(0.1);
        Assert.Empty(Mats());
    }

    // The big figures of a full board lean into the cells behind them, and a free cell is pale: each taken cell's level must
    // still be told at a glance.
    [Fact]
    public void Each_level_mark_lies_at_the_near_edge_of_its_cell_over_every_figure_and_no_two_meet()
    {
        Oppose(0, Shambler);
        Enter(Sword, Sword2, Sword4, Sword5, Sword6, Sword8);
        // Every cell needs a frame with Mat/Badge, free cells included: a missing one throws here,
        // while a hidden one is filtered out.
        var badges = BoardCell.All.Select(cell => (cell, Badge: Frame(cell).FindChild("Mat/Badge")!))
            .Where(pair => pair.Badge.IsActiveInScene).ToList();
        // Without this count the loop below would pass with no badge shown at all.
        Assert.Equal(6, badges.Count);

        var boxes = new List<(Vector2 Min, Vector2 Max)>();
        foreach (var (cell, badge) in badges)
        {
            var renderer = badge.Get<MeshRenderer>();
            Assert.True(renderer.Material!.GetFloat("onTop") > 0, $"{cell.Key}'s mark can be hidden by a figure");
            var (min, max) = renderer.Mesh!.Bounds;
            // The three bits of the index choose min or max for X, Y and Z, which gives all eight
            // corners: index 5 (binary 101) takes max X, min Y, max Z.
            Vector3[] corners = [.. Enumerable.Range(0, 8).Select(index => badge.ToWorld(new(
                (index & 1) == 0 ? min.X : max.X, (index & 2) == 0 ? min.Y : max.Y, (index & 4) == 0 ? min.Z : max.Z)))];
            var centre = BoardInput.GetPos(cell);
            Assert.All(corners, corner => Assert.True(
                MathF.Abs(corner.X - centre.X) < 2.39f && corner.Z < centre.Z && corner.Z > centre.Z - 2.39f,
                $"{cell.Key}'s mark reaches {corner} off the near half of its cell"));

            // Marks that lie apart on the ground can still cover each other in perspective, so the
            // overlap is judged on screen positions.
            var seen = corners.Select(corner => Camera.Main!.WorldToScreen(corner)).ToArray();
            var box = (new Vector2(seen.Min(point => point.X), seen.Min(point => point.Y)),
                new Vector2(seen.Max(point => point.X), seen.Max(point => point.Y)));
            // Two boxes meet only if they overlap on both axes; edges that just touch are allowed.
            // Comparing with the earlier boxes alone still covers each pair once.
            Assert.DoesNotContain(boxes, other => other.Min.X < box.Item2.X && box.Item1.X < other.Max.X
                && other.Min.Y < box.Item2.Y && box.Item1.Y < other.Max.Y);
            boxes.Add(box);
        }

        var free = ResourcesHelper.Load<Material>("Material/FrameUnlock")!.GetColor("_Color");
        // The free colour comes first, then levels 1 to 8: nine colours, compared below as 36
        // pairs.
        Color[] colors = [free, .. Enumerable.Range(1, 8).Select(RankBattleService.MatColor)];
        foreach (var (index, color) in colors.Index())
        {
            // One channel that differs enough is sufficient: differences of 0.05, 0.02 and 0.13
            // pass, three of 0.10 fail. Alpha is not compared.
            Assert.All(colors.Skip(index + 1), other => Assert.True(
                new[] { color.R - other.R, color.G - other.G, color.B - other.B }.Max(MathF.Abs) > 0.12f,
                $"{color} and {other} are too alike to tell a level apart"));
        }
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
        // Height above the floor divided by speed gives the time of one fall: 10 units at 20 a
        // second take 0.5 s. With a delay of 0.2 and a duration of 1, the last landing is then at
        // 1.7 s.
        var fall = (arrows.Object.Position.Y - arrows.Floor!.Value) / arrows.Speed.X;
        var lastLanding = arrows.Delay + arrows.Duration!.Value + fall;

        // Half a fall after the delay the first arrows are still in the air, so a rain that never
        // starts is caught here.
        Field.Wait(arrows.Delay + fall / 2);
        Assert.True(arrows.ParticleCount > 0, $"{rain} rains no arrows");
        // The time already waited is taken off, so the count is read two frames after the last
        // landing.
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

    /// <summary>
    /// The texture is read from the renderer's overrides, not from its material as for the stars. A
    /// badge without one yields nothing after the colon, which fails the comparison.
    /// </summary>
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

    /// <summary>
    /// Finds the frame by turning its position back into a cell; Single throws if no frame or more
    /// than one lies there.
    /// </summary>
    private static SceneObject Frame(BoardCell cell) =>
        Board.FrameParent!.Children.Single(frame => BoardInput.GetRowColumn(frame.Position) == cell);

    private int TrianglesOf(string name) =>
        Run.Scene.Objects.First(item => item.Name == name).Get<MeshRenderer>().Mesh!.TriangleCount;

    /// <summary>
    /// Matches by prefix, so "RankShadow" also finds "RankShadow2" but not "RankBossShadow".
    /// Repeated names are kept for counting and come in scene order, so callers sort.
    /// </summary>
    private List<string> ShownNamed(params string[] names) =>
        [.. Run.Scene.Objects.Where(item => item.IsActiveInScene && names.Any(name => item.Name.StartsWith(name, StringComparison.Ordinal)))
            .Select(item => item.Name)];
}
