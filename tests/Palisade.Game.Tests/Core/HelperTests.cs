/*
 * Pins the results of small helpers: number texts, device tiers, layer masks, a two-way map,
 * curves, the tutorial hand, folder trees and the bundle index. Most cases call the helper
 * directly and compare plain values, without a host. Those that read the device, the layers or the
 * widgets call Start first, and the hand is then moved on by Run.RunFor.
 */
namespace Palisade.Game.Tests;

public sealed class HelperTests : HostFixture
{
    /// <summary>
    /// The zeros are appended to the head, so 1 with 9 zeros is 1,000,000,000, which loses six
    /// digits and shows as 1,000M. A suffix comes in late: 123,456,789 is still counted in K. By
    /// these cases aa stands for 15 zeros and az for 90, and beyond that the number before az just
    /// grows, as 99 zeros show.
    /// </summary>
    [Theory]
    [InlineData("", 0, "")]
    [InlineData("999999", 0, "999,999")]
    [InlineData("1999999", 0, "1,999K")]
    [InlineData("123456789", 0, "123,456K")]
    [InlineData("1", 9, "1,000M")]
    [InlineData("1", 18, "1,000aa")]
    [InlineData("1", 95, "100,000az")]
    [InlineData("1", 99, "1,000,000,000az")]
    public void Numbers_are_grouped_and_cut_but_never_rounded(string head, int zeros, string shown) =>
        Assert.Equal(shown, StringHelper.SetNum(head + new string('0', zeros)));

    /// <summary>
    /// Places are cut, not rounded: 1.005 becomes 1.00 and loses its empty decimals, 1.50 keeps its
    /// zero, and 1.234567 gives 1.23.
    /// </summary>
    [Theory]
    [InlineData("999", "999")]
    [InlineData("1005", "1K")]
    [InlineData("1500", "1.50K")]
    [InlineData("1234567", "1.23M")]
    public void The_decimal_form_keeps_two_places(string digits, string shown) =>
        Assert.Equal(shown, StringHelper.SetNumToKMB(digits));

    /// <summary>
    /// The first two cases stand on either side of the 3000 MB edge. The third shows that much
    /// memory does not lift a slow phone, and the last two that a device other than a phone can
    /// reach tier 3 at 1000 MHz yet get only 2 at 4000 MHz with less memory.
    /// </summary>
    [Theory]
    [InlineData(true, 2400, 3000, 3)]
    [InlineData(true, 2400, 2999, 2)]
    [InlineData(true, 1900, 8000, 1)]
    [InlineData(false, 1000, 1888, 3)]
    [InlineData(false, 4000, 1000, 2)]
    public void The_device_decides_the_tier(bool phone, int megahertz, int megabytes, int tier)
    {
        var device = new DeviceInfo { IsPhone = phone, ProcessorMegahertz = megahertz, MemoryMegabytes = megabytes };
        Start("", options => options with { Device = device });
        Assert.Equal(tier, Define.performance());
    }

    [Fact]
    public void Every_layer_that_the_game_masks_has_a_bit_of_its_own()
    {
        Start();
        // GetValues returns an entry for each name, so two names with the same number would fail
        // here as well.
        Assert.Distinct(Enum.GetValues<Layer>().Select(LayerTool.OpenLayerMask));
    }

    [Fact]
    public void A_two_way_map_refuses_a_second_use_of_a_key_or_value()
    {
        // Lists are compared by reference, so these two count as different values although both
        // are empty.
        List<int> a = [], b = [];
        var map = new DoubleMap<int, List<int>>();
        map.Add(1, a);
        map.Add(2, a);
        map.Add(1, b);
        map.Add(3, b);
        // The second and third Add are ignored without an exception. The refused pair of 1 and b
        // leaves b free, which is why 3 can still take it.
        Assert.Equal([1, 3], map.Keys);

        map.RemoveByValue(a);
        Assert.Equal((false, 3), (map.ContainsKey(1), map.GetKeyByValue(b)));
    }

    [Fact]
    public void A_curve_runs_through_its_ends_and_bends_towards_its_middle()
    {
        // With three points the weights at one half are 1/4, 1/2 and 1/4, so x is 3/2 + 3/4 =
        // 2.25, y is 2 + 1 = 3 and z is 12/4 = 3.
        var curve = new BezierHelper([Vector3.Zero, new(3, 4, 0), new(3, 4, 12)]);
        Assert.Equal([Vector3.Zero, new(2.25f, 3, 3), new(3, 4, 12)], new[] { 0, 0.5f, 1 }.Select(curve.GetPoint));
        Assert.Equal(1, curve.CountTempValue(17));
        Assert.Equal([1, 4, 6, 4, 1], BezierHelper.GetYangHui(5));
    }

    /// <summary>
    /// The middle point is off the line, on it but off centre, and at its exact centre. In the
    /// second case the plain curve's speed would rise from 4 to 16 along the way, so equal steps of
    /// its parameter would not give equal distances.
    /// </summary>
    [Theory]
    [InlineData(2, 6)]
    [InlineData(2, 0)]
    [InlineData(5, 0)]
    public void The_even_curve_takes_equal_steps_even_when_straight(float middleX, float middleY)
    {
        var curve = new BezierHelper(Vector3.Zero, new Vector3(middleX, middleY, 0), new Vector3(10, 0, 0), speed: 40);
        // ToList makes the 41 calls here, which give 40 steps. Each call moves the curve on, so a
        // lazy sequence would leave IsEnd asking too early and would draw new points at each pass.
        var points = Enumerable.Range(0, 41).Select(_ => curve.GetPoint()).ToList();
        Assert.True(curve.IsEnd());
        Assert.All(points.Zip(points.Skip(1), Vector3.Distance), step => Assert.Equal(curve.L(1) / 40, step, 0.01));
    }

    [Fact]
    public void The_tutorial_hand_drags_to_the_end_and_vanishes()
    {
        Start("");
        Widget open = UiRoot.Current.Add(new Picture()), pressing = UiRoot.Current.Add(new Picture());
        var done = 0;
        PositionHelper.HandMove(open, pressing, Vector2.Zero, new Vector2(100, 50), () => done++);

        Run.RunFor(1.5);
        Assert.Equal((false, true, 0), (open.Visible, pressing.Visible, done));
        Run.RunFor(2);
        Assert.Equal((false, false, 1), (open.Visible, pressing.Visible, done));
        Assert.Equal(new Vector2(100, 50), pressing.Position);
    }

    [Fact]
    public void A_folder_tree_is_listed_copied_and_emptied_and_never_copied_into_itself()
    {
        using var scratch = new ScratchFolder();
        // One name begins with the other, so a check that compared only the start of the paths
        // would take the sibling for a folder inside the source.
        string source = scratch.Of("saves"), sibling = scratch.Of("saves2");
        Directory.CreateDirectory(Path.Combine(source, "b", "c"));
        Directory.CreateDirectory(Path.Combine(source, "a"));
        foreach (var file in new[] { "z.txt", "b/c/deep.txt", "a/one.txt", "b/two.txt" })
            File.WriteAllText(Path.Combine(source, file), file);
        Directory.CreateDirectory(sibling);
        File.WriteAllText(Path.Combine(sibling, "z.txt"), "old");

        var refused = Assert.Throws<IOException>(() => FileHelper.CopyDirectory(source, Path.Combine(source, "b", "copy")));
        Assert.Equal("父目录不能拷贝到子目录！", refused.Message);
        // The refusal comes before anything is created in the target.
        Assert.False(Directory.Exists(Path.Combine(source, "b", "copy")));

        FileHelper.CopyDirectory(source, sibling);
        var copied = new List<string>();
        FileHelper.GetAllFiles(copied, sibling);
        // A folder's own files come before those of its subfolders, and the subfolders follow by
        // name: b/two.txt stands before b/c/deep.txt.
        string[] tree = ["z.txt", "a/one.txt", "b/two.txt", "b/c/deep.txt"];
        Assert.Equal(tree, copied.Select(file => Path.GetRelativePath(sibling, file).Replace('\\', '/')));
        Assert.Equal("z.txt", File.ReadAllText(Path.Combine(sibling, "z.txt")));

        FileHelper.CleanDirectory(sibling);
        // Listing a folder that is gone would throw, so this also shows that the emptied folder
        // itself remains.
        Assert.Empty(Directory.EnumerateFileSystemEntries(sibling));
    }

    [Fact]
    public void A_bundle_index_answers_with_the_first_entry_of_a_name_and_only_for_its_type()
    {
        var collector = new ReferenceCollector(
        [
            new("shot", typeof(string), () => "first"),
            new("shot", typeof(string), () => "second"),
            new("ring", typeof(Material), () => null),
        ]);

        Assert.Equal(("first", "first"), (collector.Get<string>("shot"), collector.GetObject("shot")));
        Assert.Null(collector.Get<string>("ring"));
        Assert.Null(collector.GetObject("missing"));
    }
}
