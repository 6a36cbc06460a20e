/*
 * Wraps the OpenGL calls that the renderer repeats: making and deleting objects, uploading
 * buffers, describing vertices, and making and copying pictures. GL works on whatever is bound, so
 * these helpers matter as much for the bindings they leave behind as for what they do. Upload
 * leaves its buffer bound, which Layout then relies on, and Copy leaves its destination bound for
 * drawing.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Palisade.Desktop.Rendering;

internal static unsafe partial class Gl
{
    public const int Triangles = 4, UnsignedByte = 0x1401, UnsignedInt = 0x1405, Float = 0x1406;
    public const int One = 1, OneMinusSourceAlpha = 0x303;
    public const int Front = 0x404, Back = 0x405, Clockwise = 0x900, CounterClockwise = 0x901;
    public const int Culling = 0xB44, DepthTest = 0xB71, Blend = 0xBE2, ScissorTest = 0xC11, DepthClamp = 0x864F;
    public const int DepthBit = 0x100, ColorBit = 0x4000;
    public const int ArrayBuffer = 0x8892, IndexBuffer = 0x8893, UniformBuffer = 0x8A11, StreamDraw = 0x88E0, StaticDraw = 0x88E4;
    public const int Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Renderbuffer = 0x8D41;
    public const int ColorAttachment = 0x8CE0, DepthAttachment = 0x8D00;
    public const int Texture2D = 0xDE1, Texture0 = 0x84C0, Rgba = 0x1908, Rgba8 = 0x8058;
    public const int Depth = 0x1902, Depth24 = 0x81A6, Depth32F = 0x8CAC;
    public const int MagFilter = 0x2800, MinFilter = 0x2801, Nearest = 0x2600, Linear = 0x2601, LinearMipNearest = 0x2701;
    public const int WrapS = 0x2802, WrapT = 0x2803, Repeat = 0x2901, ClampToEdge = 0x812F;
    public const int CompareMode = 0x884C, CompareToTexture = 0x884E;
    public const int FragmentShader = 0x8B30, VertexShader = 0x8B31, CompileStatus = 0x8B81, LinkStatus = 0x8B82;

    private const int RendererName = 0x1F01;

    /// <summary>Whether the processor does the drawing, so that every pixel has to be paid for.</summary>
    public static bool IsSoftware =>
        Marshal.PtrToStringUTF8(GetString(RendererName)) is { } name
        && (name.Contains("llvmpipe") || name.Contains("softpipe") || name.Contains("Software"));

    /// <summary>
    /// Works for any glGen* function, since they share one signature: a count, here 1, and a place
    /// for the names.
    /// </summary>
    public static uint Create(delegate* unmanaged<int, uint*, void> generate)
    {
        uint id;
        generate(1, &id);
        return id;
    }

    public static void Delete(delegate* unmanaged<int, uint*, void> delete, uint id) => delete(1, &id);

    /// <summary>
    /// Only for settings of a single value, because there is room for just one int.
    /// </summary>
    public static int Integer(int name)
    {
        int value;
        GetIntegerv(name, &value);
        return value;
    }

    public static void Switch(int feature, bool on)
    {
        if (on) Enable(feature);
        else Disable(feature);
    }

    /// <summary>
    /// The mask also holds for clearing: with it off, a clear leaves the depth buffer as it was.
    /// </summary>
    public static void WriteDepth(bool on) => DepthMask(on ? (byte)1 : (byte)0);

    public static void WriteColor(bool on)
    {
        var flag = on ? (byte)1 : (byte)0;
        ColorMask(flag, flag, flag, flag);
    }

    /// <summary>
    /// Replaces the buffer's whole store, so its size may differ from one call to the next. An
    /// index buffer is also recorded in the vertex array bound at the time.
    /// </summary>
    public static void Upload<T>(int target, uint buffer, ReadOnlySpan<T> data, int usage) where T : unmanaged
    {
        BindBuffer(target, buffer);
        fixed (T* first = data) BufferData(target, data.Length * sizeof(T), first, usage);
    }

    /// <summary>Feeds attributes from the bound array buffer, whose vertices hold them in this order.</summary>
    public static void Layout(params ReadOnlySpan<(int Location, int Floats)> attributes)
    {
        // The stride has to be known before the first attribute is described, hence two loops.
        // Floats of 3, 3, 4 and 4 give a stride of 56 bytes and offsets of 0, 12, 24 and 40.
        var (stride, offset) = (0, 0);
        foreach (var attribute in attributes) stride += attribute.Floats * sizeof(float);
        foreach (var (location, floats) in attributes)
        {
            EnableVertexAttribArray(location);
            VertexAttribPointer(location, floats, Float, 0, stride, offset);
            offset += floats * sizeof(float);
        }
    }

    public static void UseTexture(int unit, uint texture)
    {
        ActiveTexture(Texture0 + unit);
        BindTexture(Texture2D, texture);
        // Back to unit 0, so that a later plain BindTexture, as in CreateTexture, does not replace
        // the texture just put on another unit.
        ActiveTexture(Texture0);
    }

    /// <summary>Makes a texture and leaves it bound.</summary>
    public static uint CreateTexture(int width, int height, int storage, int wrap, nint pixels = 0)
    {
        var texture = Create(GenTextures);
        var isColor = storage == Rgba8;
        BindTexture(Texture2D, texture);
        // Any storage but Rgba8 is taken for depth, with floats as pixels. A null pointer reserves
        // the store without filling it.
        TexImage2D(
            Texture2D, 0, storage, width, height, 0, isColor ? Rgba : Depth, isColor ? UnsignedByte : Float, (void*)pixels);
        // Only level 0 exists here, and GL's default filter expects mipmaps, without which the
        // texture would count as incomplete.
        TexParameteri(Texture2D, MinFilter, Linear);
        TexParameteri(Texture2D, MagFilter, Linear);
        TexParameteri(Texture2D, WrapS, wrap);
        TexParameteri(Texture2D, WrapT, wrap);
        return texture;
    }

    /// <summary>Copies the bottom left of one framebuffer into another, which stays bound.</summary>
    public static void Copy(uint from, uint to, int width, int height, int what, int x = 0, int y = 0)
    {
        BindFramebuffer(ReadFramebuffer, from);
        BindFramebuffer(DrawFramebuffer, to);
        // Both rectangles are the same size, as resolving a multisampled source demands, and depth
        // may only be copied with Nearest.
        BlitFramebuffer(0, 0, width, height, x, y, x + width, y + height, what, Nearest);
        BindFramebuffer(Framebuffer, to);
    }

    /// <summary>
    /// GL reads names and sources up to a zero byte, which .NET strings lack. Characters beyond
    /// ASCII turn into question marks.
    /// </summary>
    public static byte[] Ascii(string text) => Encoding.ASCII.GetBytes(text + '\0');
}
