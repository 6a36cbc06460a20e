using Raylib_cs;
using SkiaSharp;

namespace Palisade.Desktop.Ui;

/// <summary>Rasterised art on the graphics card. When it outgrows its bounds, what was drawn longest ago goes.</summary>
internal sealed class SpriteCache : IDisposable
{
    private const long MaxBytes = 128 << 20;
    private const int MaxCount = 1500;
    private const int MaxSide = 4096;

    private readonly Dictionary<(object Key, float Density), Entry> _entries = [];
    private long _bytes;
    private long _frame;

    /// <summary>
    /// The sprite of a key at a number of pixels per UI unit; the art is asked for only if it is not there yet.
    /// </summary>
    public Sprite Get(object key, float density, Func<IArt> art)
    {
        if (!_entries.TryGetValue((key, density), out var entry))
        {
            _entries[(key, density)] = entry = new Entry(Rasterise(art(), density));
            _bytes += entry.Bytes;
        }

        entry.LastDrawn = _frame;
        return entry.Sprite;
    }

    public bool Has(object key, float density) => _entries.ContainsKey((key, density));

    /// <summary>To be called between frames, when no waiting quad refers to a texture.</summary>
    public void Trim()
    {
        _frame++;
        if (_bytes <= MaxBytes && _entries.Count <= MaxCount) return;
        foreach (var (key, entry) in _entries.OrderBy(pair => pair.Value.LastDrawn).ToList())
        {
            if (entry.LastDrawn >= _frame - 1 || (_bytes < MaxBytes * 3 / 4 && _entries.Count < MaxCount * 3 / 4)) return;
            Raylib.UnloadTexture(entry.Sprite.Texture);
            _bytes -= entry.Bytes;
            _entries.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Raylib.UnloadTexture(entry.Sprite.Texture);
        _entries.Clear();
    }

    private static unsafe Sprite Rasterise(IArt art, float density)
    {
        // Whole pixels from the widget's origin, with a clear border, so that an unscaled sprite maps texel to pixel.
        var bounds = art.Bounds;
        density = MathF.Min(density, MaxSide / MathF.Max(1, MathF.Max(bounds.Width, bounds.Height)));
        var pixels = SKRectI.Inflate(
            SKRectI.Ceiling(SKMatrix.CreateScale(density, density).MapRect(bounds), outwards: true), 1, 1);
        using var bitmap = new SKBitmap(
            Math.Max(1, pixels.Width), Math.Max(1, pixels.Height), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Translate(-pixels.Left, -pixels.Top);
        canvas.Scale(density);
        art.Draw(canvas);

        var texture = Raylib.LoadTextureFromImage(new Image
        {
            Data = (void*)bitmap.GetPixels(),
            Width = bitmap.Width,
            Height = bitmap.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        });
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return new Sprite(texture, SKMatrix.CreateScale(1 / density, 1 / density).MapRect(pixels));
    }

    private sealed class Entry(Sprite sprite)
    {
        public Sprite Sprite => sprite;

        public long Bytes => 4L * sprite.Texture.Width * sprite.Texture.Height;

        public long LastDrawn { get; set; }
    }
}
