/*
 * Checks that EventDispatchService delivers by kind and in order of registration, and that a
 * SingletonComponent is made once, kept and found. The constructor starts a host with an empty
 * scene, which the singleton test loads to force a scene change.
 */
namespace Palisade.Game.Tests;

public sealed class EventAndSingletonTests : HostFixture
{
    public EventAndSingletonTests() => Start("scenes: { Empty: { children: {} } }");

    [Fact]
    public void Handlers_run_in_order_and_changes_count_from_the_next_dispatch()
    {
        var bus = EventDispatchService.sharedInstance;
        var heard = "";
        void Twice(CustomEventArgs args) => heard += args.message;
        bus.Register(CustomEventType.GoldChange, Twice);
        // The first dispatch still reaches both copies of Twice, giving "aa". One copy has then
        // gone and "+" has joined, so the second gives "b+"; the changes made during that one are
        // not heard.
        bus.Register(CustomEventType.GoldChange, _ =>
        {
            bus.UnRegister(CustomEventType.GoldChange, Twice);
            bus.Register(CustomEventType.GoldChange, _ => heard += "+");
        });
        bus.Register(CustomEventType.GoldChange, Twice);

        // Nothing listens for this kind, so "x" must not appear.
        bus.Dispatch(CustomEventType.GemChange, "x");
        bus.Dispatch(CustomEventType.GoldChange, "a");
        bus.Dispatch(CustomEventType.GoldChange, "b");

        Assert.Equal("aab+", heard);
    }

    [Fact]
    public void A_singleton_component_is_made_once_outlives_scenes_and_stays_gone()
    {
        var lone = Lone.Instance;
        Run.Scene.Load("Empty");
        Assert.Same(lone, Lone.Instance);
        Assert.Equal("(singleton) Lone", Assert.Single(Run.Scene.Roots).Name);

        lone.Object.Destroy();
        // Asking again after the destruction returns a dead component and must not make a new one.
        Assert.False(Lone.Instance.IsAlive());
        Assert.Empty(Run.Scene.Roots);
    }

    [Fact]
    public void A_singleton_component_in_the_scene_is_found()
    {
        var placed = new SceneObject("Placed").Add<Lone>();
        Assert.Same(placed, Lone.Instance);
    }

    private sealed class Lone : SingletonComponent<Lone>
    {
        /// <summary>
        /// Instance must already be this component when OnCreated runs, so asking for it here does
        /// not make a second.
        /// </summary>
        protected override void OnCreated() => Assert.Same(this, Instance);
    }
}
