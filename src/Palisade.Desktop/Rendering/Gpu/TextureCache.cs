/*
 * Draws each texture's SVG when it is first asked for, flips it, uploads it and keeps the id until
 * Dispose deletes it. Upload also serves other bitmaps; the cache does not record those ids, so
 * Dispose leaves them alone.
 */
using SkiaSharp;

namespace Palisade.Desktop.Rendering;

/// <summary>The content's textures on the graphics card: premultiplied, with the bottom row first.</summary>
internal sealed unsafe class TextureCache(ContentLibrary content) : IDisposable
{
    private readonly Dictionary<Texture, uint> _textures = [];

    /// <summary>
    /// If Load throws, nothing is stored, and the next request tries again.
    /// </summary>
    public uint this[Texture texture] => _textures.TryGetValue(texture, out var id) ? id : _textures[texture] = Load(texture);

    /// <summary>Uploads a bitmap's rows as they are, with mipmaps.</summary>
    public static uint Upload(SKBitmap bitmap, int wrap)
    {
        var id = Gl.CreateTexture(bitmap.Width, bitmap.Height, Gl.Rgba8, wrap, bitmap.GetPixels());
        Gl.GenerateMipmap(Gl.Texture2D);
        Gl.TexParameteri(Gl.Texture2D, Gl.MinFilter, Gl.LinearMipNearest);
        return id;
    }

    public void Dispose()
    {
        foreach (var id in _textures.Values) Gl.Delete(Gl.DeleteTextures, id);
    }

    private uint Load(Texture texture)
    {
        using var upright = SvgPicture.Draw(content, texture.SvgFile ?? throw texture.Definition.Error("'svg' is missing"));
        using var flipped = new SKBitmap(upright.Info);
        using var canvas = new SKCanvas(flipped);
        canvas.Clear();
        // Mirrors about the middle: in a picture 64 high, y = 10 lands at 54. OpenGL takes the
        // first row as the bottom one.
        canvas.Scale(1, -1, 0, upright.Height / 2f);
        canvas.DrawBitmap(upright, 0, 0, SKSamplingOptions.Default);
        return Upload(flipped, Gl.Repeat);
    }
}
