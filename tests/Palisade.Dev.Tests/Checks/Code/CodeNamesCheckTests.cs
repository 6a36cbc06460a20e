/*
 * Holds the search for asset names in code, and the judging of each name found, to small known
 * cases. The first test lets the finder read the methods of the nested Caller, which is never run,
 * and compares the requests it reports. The second puts single requests to the check against a
 * tiny content library.
 */
namespace Palisade.Dev.Tests.Checks;

public sealed class CodeNamesCheckTests
{
    [Fact]
    public void FindsConstantNamesThroughHelpersButNotPiecesOfNames()
    {
        AssetRequest[] expected =
        [
            new("objects", "spark", AssetsBundles.Rank, nameof(ParticleSystem)),
            new("objects", "left", AssetsBundles.Unit, nameof(Animator)),
            new("objects", "right", AssetsBundles.Unit, nameof(Animator)),
            new("materials", "Glass"),
        ];

        // Compared as sets, since neither the order of the requests nor a repeated one matters.
        Assert.Equal(expected.ToHashSet(), new AssetRequestFinder().In(typeof(Caller)).ToHashSet());
    }

    [Theory]
    [InlineData("spark", AssetsBundles.Unit, nameof(ParticleSystem), null)]
    [InlineData("smoke", AssetsBundles.Unit, null, "which is not among the objects")]
    [InlineData("spark", AssetsBundles.Rank, null, "which is not in the bundle Rank")]
    [InlineData("spark", AssetsBundles.Unit, nameof(Animator), "which has no Animator")]
    public void SaysWhatIsWrongWithARequest(string name, AssetsBundles bundle, string? component, string? fault)
    {
        // The ParticleSystem sits on the child Core, so the sound case passes only if children are
        // searched too.
        var content = ContentLibrary.FromYaml("""
            bundle: unit
            objects:
              spark: { children: { Core: { components: { ParticleSystem: { burst: 1 } } } } }
            """);

        Assert.Equal(fault, CodeNamesCheck.FaultOf(new("objects", name, bundle, component), content));
    }

    private static class Caller
    {
        public static void Load(string model, bool left)
        {
            ParticleService.sharedInstance.GetParticle("spark", AssetsBundles.Rank);
            // Both branches of the choice must be followed through the helper, giving "left" and
            // "right".
            Animate(left ? "left" : "right");
            // Joined from a parameter, so no whole name is known; "_attack" must not be reported
            // as one.
            Animate(model + "_attack");
            Animate($"{model}_attack{left}");
            Assets.Current.Get<Material>("Glass");
        }

        private static void Animate(string name) => ParticleService.sharedInstance.GetAniEffect(name, AssetsBundles.Unit);
    }
}
