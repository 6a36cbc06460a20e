/*
 * Draws the icon from one SVG at the size asked for and keeps each PNG by size. Icns wraps four of
 * these PNGs in a macOS icon container.
 */
using Palisade.Desktop.Rendering;
using SkiaSharp;

namespace Palisade.Dev;

/// <summary>The game's icon as each system's files want it.</summary>
public sealed class AppIcon(ContentLibrary content)
{
    private const string Source = "icons/app_icon.svg";
    private readonly Dictionary<int, byte[]> _pictures = [];

    public byte[] Png(int size)
    {
        // PackageCommand shares one AppIcon between parallel builds. The lock covers the drawing
        // too, so a size is drawn once; callers get the same array and must not change it.
        lock (_pictures)
        {
            if (_pictures.TryGetValue(size, out var png)) return png;

            using var drawn = SvgPicture.Draw(content, Source, size);
            using var data = drawn.Encode(SKEncodedImageFormat.Png, 100);
            return _pictures[size] = data.ToArray();
        }
    }

    /// <summary>A macOS icon: its pictures as PNG, from 128 to 1024 pixels.</summary>
    public byte[] Icns()
    {
        (string Kind, int Size)[] entries = [("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024)];
        using var file = new MemoryStream();
        var body = entries.SelectMany(entry => Chunk(entry.Kind, Png(entry.Size))).ToArray();
        // Only the eight header bytes are written here, but their length field counts the body
        // that follows.
        file.Write(Chunk("icns", body, headerOnly: true));
        file.Write(body);
        return file.ToArray();

        static byte[] Chunk(string kind, byte[] data, bool headerOnly = false)
        {
            var chunk = new byte[8 + (headerOnly ? 0 : data.Length)];
            System.Text.Encoding.ASCII.GetBytes(kind, chunk);
            // The length is big-endian and includes the header: 100 bytes of data give 108.
            System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(chunk.AsSpan(4), 8 + data.Length);
            if (!headerOnly) data.CopyTo(chunk, 8);
            return chunk;
        }
    }
}
