using System.Buffers.Binary;
using System.Diagnostics;

namespace Palisade.Dev;

/// <summary>A screen of our own, with no window manager.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("palisade-screen-");
    private readonly Process _server;

    public VirtualDisplay(params string[] options)
    {
        _server = Programs.Start(
            "Xvfb", "", ["-displayfd", "1", "-screen", "0", "1000x1000x24", "-fbdir", _folder.FullName, .. options]);
        Name = $":{_server.StandardOutput.ReadLine()}";
    }

    public string Name { get; }

    /// <summary>Drives the mouse, the keyboard and the windows.</summary>
    public string Do(string commands) => Programs.Run("xdotool", Name, commands.Split(' ')).Output.Trim();

    /// <summary>Gives the keyboard focus to no window.</summary>
    public void TakeFocusAway() => Do("windowfocus 0");

    /// <summary>The colours, as 0xRRGGBB, of every eighth pixel of an area.</summary>
    public List<int> Sample(int left, int top, int width, int height)
    {
        const int Step = 8, HeaderSize = 0, BytesPerLine = 12, ColorCount = 19, BytesPerColor = 12;
        var dump = File.ReadAllBytes(Path.Combine(_folder.FullName, "Xvfb_screen0"));
        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(index * 4));
        var first = Field(HeaderSize) + Field(ColorCount) * BytesPerColor;
        return
        [
            .. from row in Enumerable.Range(0, height / Step)
               from column in Enumerable.Range(0, width / Step)
               let offset = (top + row * Step) * Field(BytesPerLine) + (left + column * Step) * 4
               select BitConverter.ToInt32(dump, first + offset) & 0xffffff,
        ];
    }

    /// <summary>
    /// Waits until an area has been drawn anew a number of times: at least half as many frames of a game that moves in
    /// it, since a frame that is still being copied to the screen may be seen once in part and again whole.
    /// </summary>
    public void AwaitRedraws(string what, int times, int left, int top, int width, int height)
    {
        var last = Sample(left, top, width, height);
        for (var seen = 0; seen < times; seen++)
        {
            Programs.Await(what, () =>
            {
                var now = Sample(left, top, width, height);
                if (now.SequenceEqual(last)) return false;

                last = now;
                return true;
            });
        }
    }

    public void Dispose()
    {
        Programs.Terminate(_server);
        _server.Dispose();
        _folder.Delete(recursive: true);
    }
}
