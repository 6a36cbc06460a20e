using System.Runtime.InteropServices;
using SkiaSharp;

namespace Palisade.Desktop.Tests;

/// <summary>The window's painter on a display of its own, with the patience that the window gives it.</summary>
public sealed partial class UiPainterTests : IDisposable
{
    private const int Width = Studio.UsualWidth, Frames = 60;

    // In UI units: a heading at the top, and a pile of slow shapes below it whose frontmost is red.
    private static readonly SKRectI Heading = new(0, 20, 750, 200), Pile = new(0, 300, 750, 1334);

    private readonly VirtualDisplay _display = new();
    private readonly Studio _studio;
    private readonly Host _host = GameBoot.CreateHost();

    public UiPainterTests()
    {
        // The window library reads the C library's copy of the environment.
        Assert.Equal(0, SetEnvironment("DISPLAY", _display.Name, 1));
        _studio = new Studio(GameBoot.Content);
        _host.Start();
    }

    public void Dispose()
    {
        _host.Dispose();
        _studio.Dispose();
        _display.Dispose();
    }

    /// <summary>
    /// A screen with more to make than a frame has time for comes up in a later frame, all of it at once, its text with it;
    /// opened again, it comes up in its first frame.
    /// </summary>
    [Fact]
    public void A_screen_that_takes_long_to_make_is_first_drawn_whole()
    {
        var root = UiRoot.Current;
        Frame();
        var screen = SlowScreen();

        for (var opening = 1; opening <= 2; opening++)
        {
            root.Add(screen);
            var frame = 1;
            for (; frame <= Frames; frame++)
            {
                var (heading, pile) = Frame();
                Assert.True(heading == pile, $"Opening {opening}, frame {frame}: the heading is {Seen(heading)}, the pile {Seen(pile)}.");
                if (heading) break;
            }

            Assert.True(frame <= Frames, $"Opening {opening}: the screen was never drawn.");
            if (opening == 1) Assert.True(frame > 1, "The screen was quick to make, so the test shows nothing.");
            else Assert.Equal(1, frame);

            screen.RemoveFromParent();
            Assert.Equal((false, false), Frame());
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);

    private static string Seen(bool seen) => seen ? "drawn" : "not drawn";

    private static View SlowScreen()
    {
        var screen = new View { Size = UiRoot.Current.Size };
        screen.Add(new Label
        {
            Text = "Barracks",
            Position = new(Heading.Left, Heading.Top),
            Size = new(Heading.Width, Heading.Height),
            Style = new TextStyle { FontSize = 120 },
        });

        // Soft shadows of the size of the screen take a while to make, and each style is made apart.
        for (var shape = 0; shape < 40; shape++)
        {
            var color = shape == 39 ? Color.FromBytes(255, 0, 0) : Color.FromBytes(0, (byte)(100 + shape), 255);
            screen.Add(new Shape
            {
                Position = new(Pile.Left, Pile.Top),
                Size = new(Pile.Width, Pile.Height),
                Style = new ShapeStyle { Fill = new([color]), Radius = 40 + shape, Shadow = 30, Outline = 4 },
            });
        }

        return screen;
    }

    /// <summary>Draws a frame as the window does, and says whether the heading's letters and the red shape are in it.</summary>
    private (bool Heading, bool Pile) Frame()
    {
        _host.Advance(1 / 30f);
        _studio.Paint(_host, Width);
        using var picture = _studio.Read();
        var scale = picture.Width / UiRoot.Current.Width;
        var heading = Enumerable.Range(0, (int)(Heading.Width * scale))
            .SelectMany(x => Enumerable.Range((int)(Heading.Top * scale), (int)(Heading.Height * scale)), (x, y) => picture.GetPixel(x, y))
            .Any(pixel => pixel.Red > 200 && pixel.Green > 200 && pixel.Blue > 200);
        var middle = picture.GetPixel((int)(Pile.MidX * scale), (int)(Pile.MidY * scale));
        return (heading, middle is { Red: > 200, Green: < 60, Blue: < 60 });
    }
}
