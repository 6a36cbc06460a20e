/*
 * Owns a framebuffer with a colour and a depth renderbuffer of one size and sample count. Bind
 * directs drawing to it. Renderbuffers cannot be sampled as textures, so the picture leaves
 * through Gl.Copy, or through Read if it is not multisampled.
 */
using SkiaSharp;

namespace Palisade.Desktop.Rendering;

/// <summary>An off-screen picture with a depth buffer, multisampled if asked.</summary>
internal sealed unsafe class RenderTarget : IDisposable
{
    private readonly uint _color;
    private readonly uint _depth;

    public RenderTarget(int width, int height, int samples = 0)
    {
        (Width, Height, Samples) = (width, height, samples);
        Id = Gl.Create(Gl.GenFramebuffers);
        // Attach works on the bound framebuffer and reads Width, Height and Samples, so both steps
        // come before it. The new framebuffer stays bound afterwards.
        Gl.BindFramebuffer(Gl.Framebuffer, Id);
        _color = Attach(Gl.ColorAttachment, Gl.Rgba8);
        _depth = Attach(Gl.DepthAttachment, Gl.Depth24);
    }

    public uint Id { get; }

    public int Width { get; }

    public int Height { get; }

    public int Samples { get; }

    /// <summary>Reads a framebuffer that is not multisampled, top row first.</summary>
    public static SKBitmap Read(uint framebuffer, int width, int height, SKAlphaType alpha)
    {
        // The caller owns the bitmap and has to dispose of it.
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, alpha);
        var rows = new byte[bitmap.ByteCount];
        Gl.BindFramebuffer(Gl.ReadFramebuffer, framebuffer);
        fixed (byte* first = rows) Gl.ReadPixels(0, 0, width, height, Gl.Rgba, Gl.UnsignedByte, first);

        var (pixels, stride) = (bitmap.GetPixels(), bitmap.RowBytes);
        for (var y = 0; y < height; y++)
        {
            // GL delivers the bottom row first and Skia wants the top one first: of three rows, y
            // = 0 takes row 2, and y = 2 takes row 0.
            rows.AsSpan((height - 1 - y) * stride, stride).CopyTo(new Span<byte>((byte*)pixels + y * stride, stride));
        }

        return bitmap;
    }

    public void Bind()
    {
        Gl.BindFramebuffer(Gl.Framebuffer, Id);
        // The viewport is not part of a framebuffer, so without this the size of the previous
        // target would still apply.
        Gl.Viewport(0, 0, Width, Height);
    }

    public void Dispose()
    {
        Gl.Delete(Gl.DeleteFramebuffers, Id);
        Gl.Delete(Gl.DeleteRenderbuffers, _color);
        Gl.Delete(Gl.DeleteRenderbuffers, _depth);
    }

    private uint Attach(int attachment, int storage)
    {
        var buffer = Gl.Create(Gl.GenRenderbuffers);
        Gl.BindRenderbuffer(Gl.Renderbuffer, buffer);
        // With 0 samples this gives an ordinary, single-sampled buffer.
        Gl.RenderbufferStorageMultisample(Gl.Renderbuffer, Samples, storage, Width, Height);
        Gl.FramebufferRenderbuffer(Gl.Framebuffer, attachment, Gl.Renderbuffer, buffer);
        return buffer;
    }
}
