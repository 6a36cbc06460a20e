/*
 * Gives the animation tests a started host over one shared piece of content, with helpers to spawn
 * a model, see what it draws and compare positions. The host is created before the constructor's
 * body starts it, and xUnit makes a new instance for each test, so no state passes between tests.
 * At the end Dispose also acts as a check on the log.
 */
namespace Palisade.Engine.Tests;

/// <summary>A running host with a one-armed figure under each kind of player.</summary>
public abstract class Puppets : IDisposable
{
    /// <summary>
    /// Event times are fractions of a clip: Hit at 0.5 of Attack comes after 0.25 s. Hand hangs 1
    /// below the arm at (1, 2, 0), so it rests at (1, 1, 0); turning the arm by -90 brings it to
    /// (1, 2, 1), and by -180 to (1, 3, 0).
    /// </summary>
    private const string Yaml = """
        figures:
          stick:
            bones:
              ArmR: { at: [1, 2, 0], parts: [{ box: 1 }] }
              Hand: { parent: ArmR, at: [0, -1, 0] }
              ArmL: { mirrorOf: ArmR }
              Pick: { parent: Hand, hidden: true, parts: [{ box: 1 }] }
        textures:
          crowned: { figure: { extends: stick, bones: { Crown: { parts: [{ box: 1 }] } } } }
        animations:
          moves:
            poses: { point: { ArmR: -90 } }
            clips:
              Idle: { length: 1, loop: true }
              Ready: { length: 1, loop: true, base: { pose: point, Pick: { visible: true } } }
              Attack: { length: 0.5, keys: [rest, point], events: { 0: Start, 0.5: Hit 2, 0.6: Again, 1: End } }
              Spin: { length: 0.05, loop: true, events: { 0: A, 1: B } }
              Win: { length: 0.4, loop: true, base: { ArmR: -180 }, events: { 0.9: Cheer } }
            parameters: { Armed: bool, Strike: trigger, Whirl: trigger, Count: int, Pace: float 1 }
            layers:
              Base:
                any: { Spin: Whirl and Count > 1 }
                states:
                  Idle: { to: { Ready: Armed } }
                  Ready: { to: { Attack: Strike, Idle: not Armed } }
                  Attack: { tag: Busy, speed: Pace, next: Ready }
                  Spin:
              Win: { states: { Win: {} } }
        objects:
          soldier:
            components: { FigureRenderer: { figure: stick }, Animator: { controller: moves } }
            children: { Hand: { children: { Flame: { at: [0, -1, 0] } } } }
          zombie:
            components: { FigureRenderer: { figure: stick }, InstancedAnimator: { controller: moves }, AfterImage: {} }
            children: { Hand: {} }
          blast:
            components:
              Animator:
                controller:
                  clips:
                    Go: { length: 1, tracks: { Ring.scale: [0, 4], Ring.alpha: [1, 0], Late.visible: { 0: false, 0.5: true } } }
            children: { Ring: { scale: 2, components: { MeshRenderer: { mesh: { disc: 1 } } } }, Late: {} }
        """;

    protected Puppets() => Host.Start();

    protected Host Host { get; } = new(new HostOptions { Content = ContentLibrary.FromYaml(Yaml) });

    public void Dispose()
    {
        // Fails a test that leaves a reported problem behind, so one that provokes problems must
        // take them from the log first.
        Assert.Empty(Host.Log.Problems);
        Host.Dispose();
    }

    /// <summary>
    /// Allows a thousandth of a unit for the rounding of turned bones.
    /// </summary>
    protected static void AssertAt(Vector3 expected, SceneObject item) =>
        Assert.True(Vector3.Distance(expected, item.Position) < 0.001f, $"{item} is at {item.Position}");

    /// <summary>
    /// Draws the model's drawables into a new list without a window, so that meshes, tints and
    /// matrices can be inspected.
    /// </summary>
    protected static DrawList Drawn(SceneObject model)
    {
        var list = new DrawList();
        model.GetInChildren<IDrawable>().Draw(list);
        return list;
    }

    protected (T Player, EventLog Events) Spawn<T>(string template) where T : class
    {
        var model = Host.Assets.Get<Template>(template).Instantiate();
        // The log goes on the model's own object, beside the player; T must be a component that
        // the template puts there.
        return (model.Get<T>(), model.Add<EventLog>());
    }
}
