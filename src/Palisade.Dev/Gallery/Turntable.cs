using Palisade.Desktop.Rendering;
using SkiaSharp;

namespace Palisade.Dev;

/// <summary>One template, alone in a run of its own, on ground that is chequered in squares of two units.</summary>
public sealed class Turntable : IDisposable
{
    private const int HalfSquares = 12, Square = 2;
    private static readonly Color Backdrop = new(0.5f, 0.62f, 0.7f);
    private static readonly Mesh Ground = new(GroundCorners());

    private readonly Gallery _gallery;
    private readonly string _template;

    public Turntable(Gallery gallery, string template)
    {
        (_gallery, _template) = (gallery, template);
        Host = gallery.NewHost();
        new SceneObject("Ground").Add(new MeshRenderer { Mesh = Ground, CastsShadow = false });
        Subject = Host.Assets.Get<Template>(template).Instantiate();
        Subject.SetActive(true);
    }

    /// <summary>As the battle's camera sees an enemy that walks towards the fence.</summary>
    public static Framing FromCamp => Framing.From(pitch: 52.5f, yaw: 180);

    /// <summary>As the battle's camera sees a soldier.</summary>
    public static Framing FromBehind => Framing.From(pitch: 52.5f, yaw: 0);

    public Host Host { get; }

    public SceneObject Subject { get; }

    /// <summary>The templates that a section wants, among those whose definition passes a test.</summary>
    public static IEnumerable<string> Templates(Gallery gallery, string section, Func<ContentNode, bool> belongs)
    {
        foreach (var name in GameBoot.Content.Names("objects").Where(name => gallery.Wants($"{section}/{name}")))
        {
            var wanted = false;
            gallery.Attempt(() => wanted = belongs(GameBoot.Content.Get("objects", name)));
            if (wanted) yield return name;
        }
    }

    public static bool Has(ContentNode definition, string component) =>
        definition["components"]?.Has(component) == true || definition.EntriesOf("children").Any(child => Has(child, component));

    public static bool IsFigure(ContentNode definition) => Has(definition, nameof(FigureRenderer));

    public static bool IsEffect(ContentNode definition) =>
        !IsFigure(definition)
        && (definition.File.StartsWith("content/effects/", StringComparison.Ordinal) || Has(definition, nameof(ParticleSystem)));

    /// <summary>The lowest point that is drawn of the subject, in world units; none when nothing is drawn.</summary>
    public float? Lowest => Framing.From(0, 0).Including(Subject).Bounds is { IsEmpty: false } seen ? seen.Min.Y : null;

    /// <summary>Raises the subject by so much, so that what the game shows above its ground is not cut by this floor.</summary>
    public void Lift(float height) => Subject.Position += Vector3.UnitY * height;

    /// <summary>Shows what a template keeps hidden until its animator is told to: every switch of its state is turned on.</summary>
    public void ShowHidden()
    {
        if (Lowest is not null) return;

        var switches = Switches(GameBoot.Content.Get("objects", _template)).ToList();
        foreach (var animator in Subject.AllInChildren<Animator>()) switches.ForEach(name => animator.SetBool(name, true));
        Host.Advance();
    }

    public SKBitmap Shoot(Framing framing, int width, int height) =>
        _gallery.Studio.Renderer.Photograph(Host, framing, _gallery.Pixels(width), _gallery.Pixels(height), Backdrop);

    public void Dispose() => Host.Dispose();

    private static IEnumerable<string> Switches(ContentNode definition) =>
        (definition["components"]?["Animator"]?["controller"]?.EntriesOf("parameters") ?? [])
            .Where(parameter => parameter.AsText() == "bool").Select(parameter => parameter.Key)
            .Concat(definition.EntriesOf("children").SelectMany(Switches));

    private static IEnumerable<MeshVertex> GroundCorners() =>
        from x in Enumerable.Range(-HalfSquares, HalfSquares * 2)
        from z in Enumerable.Range(-HalfSquares, HalfSquares * 2)
        let color = new Color(0.72f, 0.6f, 0.42f) * ((x + z) % 2 == 0 ? 1 : 0.94f)
        from corner in new[] { (0, 0), (0, 1), (1, 1), (1, 1), (1, 0), (0, 0) }
        let position = new Vector3(x + corner.Item1, -0.01f, z + corner.Item2) * Square
        select new MeshVertex(position, Vector3.UnitY, default, color.AsVector, 0);
}
