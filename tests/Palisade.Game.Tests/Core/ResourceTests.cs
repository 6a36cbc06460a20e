/*
 * Follows scene objects from a small bundle through loading, the object pool and the particle
 * service. The constructor starts a host on the bundle text and loads the bundle, which must come
 * before any object is made from it. Tests then park objects, either by hand or by letting effects
 * play out while Run advances and Update collects them. Spawn takes the next puff from the pool,
 * so comparing references shows which objects had been parked.
 */
namespace Palisade.Game.Tests;

public sealed class ResourceTests : HostFixture
{
    /// <summary>
    /// The lengths matter to the tests: puff and ring play for about half a second, and sheet has
    /// 16 frames in a grid of 4 by 4.
    /// </summary>
    private const string Effects = """
        bundle: effect
        materials:
          puff: { shader: Unlit }
        objects:
          puff: { components: { ParticleSystem: { burst: 3, life: 0.5 } } }
          ring: { components: { Animator: { controller: { clips: { Play: { length: 0.5 } } } } } }
          sheet: { components: { HTExplosion: { spriteCount: 16, uvAnimationTileX: 4, uvAnimationTileY: 4 } } }
        """;

    private readonly ResourcesService _resources;
    private readonly ParticleService _particles;

    public ResourceTests()
    {
        _resources = Start(Effects).Get<ResourcesService>();
        _resources.LoadBundle("effect".StringToAB());
        _particles = ParticleService.sharedInstance;
    }

    [Fact]
    public void What_is_missing_is_named()
    {
        // A bundle that is not loaded throws, while a name missing from a loaded one gives null
        // and an error line. The ring exists there, but as an object and not as a material.
        var unloaded = Assert.Throws<InvalidOperationException>(() => _resources.InstantiateObject(AssetsBundles.Rank, "puff"));
        Assert.Equal("not found asset: rank.bundle rank", unloaded.Message);
        Assert.Null(_resources.GetGObjFromPool("nothing", AssetsBundles.Effect));
        Assert.Null(_resources.GetAsset<Material>(AssetsBundles.Effect, "ring"));
        // Taking the lines also clears them; left in the log, they would fail the test in Dispose.
        Assert.Equal(["nothing not in Effect", "ring not in Effect"], Run.Log.TakeProblems());
    }

    [Fact]
    public void An_object_parked_twice_is_handed_out_once()
    {
        var first = Spawn();
        ObjectPoolTool.Instance.Push(first);
        ObjectPoolTool.Instance.Push(first);
        Assert.False(first.IsActive);

        Assert.Same(first, Spawn());
        // Had the second Push stored the object again, this Spawn would return it while it is
        // already in use.
        Assert.NotSame(first, Spawn());
        Assert.Equal(("puff", true, Define.Root), (first.Name, first.IsActive, first.Parent));
    }

    [Fact]
    public void Clearing_the_pool_destroys_only_what_is_parked()
    {
        SceneObject parked = Spawn(), inUse = Spawn();
        ObjectPoolTool.Instance.Push(parked);
        ObjectPoolTool.Instance.ClearAll();
        // The last Spawn must make a new object; a pool that still held the destroyed one would
        // hand that out.
        Assert.Equal((false, true, true), (parked.IsAlive(), inUse.IsAlive(), Spawn().IsAlive()));
    }

    [Fact]
    public void Effects_are_parked_once_they_have_played()
    {
        // Fetched but never shown, this one must be left alone by Update and parked only by
        // RecycleAll. That is why the Spawn after Update finds shown[0], and the one after
        // RecycleAll finds this.
        var neverShown = _particles.GetParticle("puff", AssetsBundles.Effect);
        SceneObject?[] shown =
        [
            _particles.ShowParticle("puff", AssetsBundles.Effect, Vector3.One),
            _particles.GetAniEffect("ring", AssetsBundles.Effect),
        ];
        Run.RunFor(0.2);
        _particles.Update();
        Assert.All(shown, effect => Assert.True(effect?.IsActive));

        Run.RunFor(2);
        _particles.Update();
        Assert.All(shown, effect => Assert.False(effect?.IsActive));
        Assert.Same(shown[0], Spawn());
        _particles.RecycleAll();
        Assert.Same(neverShown, Spawn());
    }

    [Fact]
    public void An_effect_that_went_back_early_is_not_taken_from_its_next_user()
    {
        // One effect goes back through the service and the other straight into the pool, behind
        // the service's back. Any record still held of either would make RecycleAll park an object
        // that its next user has.
        _particles.RecycleParticleEffect(_particles.GetAniEffect("ring", AssetsBundles.Effect));
        ObjectPoolTool.Instance.Push(_particles.GetParticle("puff", AssetsBundles.Effect));
        var kept = new[] { "ring", "puff" }.Select(name => _particles.CreateEffectG(name, AssetsBundles.Effect)).ToList();

        _particles.RecycleAll();
        Assert.All(kept, effect => Assert.True(effect?.IsActive));
    }

    [Fact]
    public void A_sprite_sheet_runs_from_the_top_left_and_is_reused_after_its_last_frame()
    {
        var first = Assert.IsType<SceneObject>(_particles.GetSequenceFrame("sheet"));
        first.Get<HTExplosion>().Play();
        Run.Advance(0.19f);
        // The vector holds the scale and then the offset. The offset is measured from the bottom,
        // so 0.5 is the second row from the top and 0.25 the second column: frame 5, counted from
        // zero.
        Assert.Equal(new Vector4(0.25f, 0.25f, 0.25f, 0.5f), first.Get<Renderer>().Overrides.GetVector("_MainTex_ST"));
        Assert.NotSame(first, _particles.GetSequenceFrame("sheet"));

        Run.RunFor(0.4);
        Assert.Same(first, _particles.GetSequenceFrame("sheet"));
    }

    [Fact]
    public void Bundles_close_after_what_they_depend_on_and_a_cycle_is_refused()
    {
        // Both a and b need c, yet c is listed once and ahead of both. From x the walk goes to y
        // and meets x again, and the message ends with that path.
        ResourcesService.Manifest = new() { ["a"] = ["b", "c"], ["b"] = ["c"], ["x"] = ["y"], ["y"] = ["x"] };
        Assert.Equal(["c", "b", "a"], AssetBundleHelper.GetSortedDependencies("a"));
        var cycle = Assert.Throws<InvalidOperationException>(() => AssetBundleHelper.GetSortedDependencies("x"));
        Assert.EndsWith("y x", cycle.Message);
    }

    private SceneObject Spawn() => Assert.IsType<SceneObject>(_resources.GetGObjFromPool("puff", AssetsBundles.Effect));
}
