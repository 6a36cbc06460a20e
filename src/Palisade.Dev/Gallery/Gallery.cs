using System.Diagnostics;
using SkiaSharp;

namespace Palisade.Dev;

/// <summary>One run of ./dev gallery: what is wanted, the studio to draw it in, and where it goes.</summary>
public sealed class Gallery(string folder, NamePattern pattern) : IDisposable
{
    private const int TimedFrames = 9;

    private readonly HashSet<string> _problems = [];
    private Studio? _studio;

    public required DeviceLanguage Language { get; init; }

    public required float Zoom { get; init; }

    public Studio Studio => _studio ??= new Studio(GameBoot.Content);

    public int Saved { get; private set; }

    public bool HasProblems => _problems.Count > 0;

    /// <param name="name">The section's folder and the thing's name, as in "screens/Panel_Task".</param>
    public bool Wants(string name) => pattern.Matches(name);

    public int Pixels(int atUsualSize) => (int)(atUsualSize * Zoom);

    /// <summary>A started host with the shipped content and an empty scene, whose errors count as problems.</summary>
    public Host NewHost()
    {
        var host = GameBoot.CreateHost();
        Watch(host);
        host.Start();
        return host;
    }

    public void Watch(Host host) => host.Log.Written += (level, line) =>
    {
        if (level == LogLevel.Error) Report(line);
    };

    /// <summary>Runs one piece of work. A mistake in it is reported, and the other pictures are still drawn.</summary>
    public void Attempt(Action work)
    {
        try
        {
            work();
        }
        catch (Exception error)
        {
            Report(error is StartupException or PlayException ? error.Message : error.ToString());
        }
    }

    /// <summary>Saves what the player would see of a host.</summary>
    public void Save(string name, Host host, Camera? camera = null) =>
        Save(name, Studio.Shoot(host, Pixels(Studio.UsualWidth), camera));

    /// <summary>Saves a picture and disposes of it.</summary>
    public void Save(string name, SKBitmap picture)
    {
        using (picture) Write(name, picture);
    }

    private void Write(string name, SKBitmap picture)
    {
        var path = Path.Combine(folder, $"{name}.png");
        Studio.Save(picture, path);
        Console.WriteLine(path);
        Saved++;
    }

    /// <summary>Lays out a strip of pictures for each name, on as many numbered sheets as it takes.</summary>
    public void SaveSheets(
        string name, IEnumerable<string> items, int columns, int rows, Func<string, IEnumerable<SKBitmap>> strip)
    {
        foreach (var (page, chunk) in items.Chunk(columns * rows).Index())
            SaveSheet(page == 0 ? name : $"{name}-{page + 1}", chunk, columns, strip);
    }

    private void SaveSheet(string name, string[] items, int columns, Func<string, IEnumerable<SKBitmap>> strip)
    {
        using var sheet = new ContactSheet(columns);
        foreach (var item in items) Attempt(() => sheet.Add(item, strip(item)));
        if (sheet.IsEmpty) return;

        using var picture = sheet.Compose();
        Write(name, picture);
    }

    /// <summary>Prints the triangles in view and the median time that a frame takes to draw.</summary>
    public void PrintFrameCost(Host host, Camera? camera = null)
    {
        var times = Enumerable.Range(0, TimedFrames).Select(_ => TimeFrame(host, camera)).Order().ToList();
        Console.WriteLine($"  {Studio.Renderer.TrianglesInView} triangles in view, {times[TimedFrames / 2]:0.0} ms a frame");
    }

    public void Dispose() => _studio?.Dispose();

    private double TimeFrame(Host host, Camera? camera)
    {
        var start = Stopwatch.GetTimestamp();
        Studio.Paint(host, camera: camera);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private void Report(string problem)
    {
        if (_problems.Add(problem)) Console.Error.WriteLine(problem);
    }
}
