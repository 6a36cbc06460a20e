using System.Runtime.InteropServices;
using SkiaSharp;

namespace Palisade.Desktop.Tests;

/// <summary>The window's painter on a display of its own, with the patience that the window gives it.</summary>
public sealed partial class UiPainterTests : IDisposable
{
    private const int Width = Studio.UsualWidth, Frames = 60;

    // In UI units: a heading at the top, and a pile of slow shapes below it whose frontmost is red; between them, a white
    // mark of the HUD below the screen.
    private static readonly SKRectI Heading = new(0, 20, 750, 200), Pile = new(0, 300, 750, 1334), Mark = new(100, 220, 300, 280);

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
        LitHud();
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

    /// <summary>
    /// A screen in a window that waits to be whole is first drawn at the start of its entrance, which stood still meanwhile;
    /// a screen made ahead, off the root, comes up in its first frame.
    /// </summary>
    [Fact]
    public void A_first_opening_is_drawn_from_the_start_of_its_entrance_or_at_once_when_made_ahead()
    {
        var root = UiRoot.Current;
        LitHud();
        var window = new Window { Content = SlowScreen() };
        window.Show();
        window.SetScale(0.8f);
        window.TweenScale(1, 0.2f);

        // The tween takes its first step in the frame that first sees the window, before the window is drawn.
        Assert.False(Frame().Pile, "The screen was quick to make, so the test shows nothing.");
        var start = window.Scale.X;
        var frame = 2;
        for (; frame <= Frames && !Frame().Pile; frame++)
        {
        }

        Assert.InRange(frame, 3, Frames);
        Assert.Equal(start, window.Scale.X);
        Assert.True(start < 0.9f, $"The entrance had gone to {start} in its first frame.");
        window.HideImmediately();

        root.PrepareAhead(SlowScreen(shade: 1));
        for (frame = 1; frame <= Frames && root.Ahead.Count > 0; frame++) Frame();
        Assert.Empty(root.Ahead);
        root.Add(SlowScreen(shade: 1));
        Assert.Equal((true, true), Frame());
    }

    /// <summary>
    /// A screen that dims the game darkens the HUD below it from the frame in which it opens. While it waits to be whole the
    /// HUD keeps its light, so that nothing tells of the screen before it is seen; in the frame that shows it, the HUD is dark.
    /// </summary>
    [Fact]
    public void What_lies_below_a_screen_that_waits_keeps_its_light_until_the_screen_is_drawn()
    {
        var root = UiRoot.Current;
        _ = WindowService.sharedInstance;
        LitHud();

        var screen = SlowScreen();
        screen.Insert(0, new Shape { Size = root.Size, Style = new ShapeStyle { Fill = new([Color.FromBytes(0, 0, 0, 160)]) } });
        root.Add(screen);
        var frame = 1;
        for (; frame <= Frames; frame++)
        {
            var (heading, _) = Frame();
            var light = MarkLight();
            if (!heading)
            {
                Assert.True(light > 200, $"Frame {frame}: the screen is not drawn, yet the HUD below it is dark ({light}).");
                continue;
            }

            Assert.True(light < 60, $"Frame {frame}: the screen is drawn over a HUD in full light ({light}).");
            break;
        }

        Assert.True(frame is > 1 and <= Frames, $"The screen came up in frame {frame}, so the test shows nothing.");
    }

    /// <summary>
    /// A screen that comes up as the HUD goes, as a loading screen does, is drawn whole in the first frame in which it may be,
    /// once its window is filled, however slow it is to make, so that the game is not left bare of both.
    /// </summary>
    [Fact]
    public void A_screen_that_comes_up_as_the_HUD_goes_is_drawn_in_its_first_frame()
    {
        var root = UiRoot.Current;
        var hud = LitHud();

        hud.RemoveFromParent();
        var cover = new Window { Content = SlowScreen(), IsFilling = true };
        root.Add(cover);
        Assert.Equal((false, false), Frame());
        cover.IsFilling = false;
        Assert.Equal((true, true), Frame());
    }

    /// <summary>
    /// A frame that leaves out a screen that is to be seen is never shown. Before the first whole frame, such as while the first
    /// screen of all is being made, there is nothing to show, so the window keeps what it had; later the last whole frame stays,
    /// such as the HUD over the scene while the loading screen that takes its place is still being filled, rather than the scene
    /// bare of both.
    /// </summary>
    [Fact]
    public void A_frame_that_leaves_a_screen_out_is_not_shown()
    {
        var root = UiRoot.Current;
        var first = SlowScreen();
        root.Add(first);
        Frame();
        Assert.False(_studio.HasFrame, "The first frame is shown without the only screen.");

        first.RemoveFromParent();
        var hud = LitHud();
        hud.RemoveFromParent();
        root.Add(new Window { Content = SlowScreen(), IsFilling = true });
        Frame();
        Assert.True(MarkLight() > 200, "The frame without the screen that replaces the HUD is shown.");
    }

    /// <summary>A part of a screen that grows in after the screen has come up is made with the screen, and comes in on time.</summary>
    [Fact]
    public void A_part_that_grows_in_after_its_screen_is_drawn_in_its_first_frame()
    {
        var screen = SlowScreen();
        var part = new View { Size = screen.Size, Scale = Vector2.Zero };
        foreach (var shape in screen.Children.OfType<Shape>().ToList()) part.Add(shape);
        screen.Add(part);
        UiRoot.Current.Add(screen);

        var frame = 1;
        for (; frame <= Frames && !Frame().Heading; frame++)
        {
        }

        Assert.True(frame <= Frames, "The screen was never drawn.");
        part.Scale = Vector2.One;
        Assert.True(Frame().Pile, "The part that came in is not drawn in its first frame.");
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);

    /// <summary>
    /// In a window wider than the screen the world goes on beside it, and a screen's dim, plain or graded, larger than the
    /// screen or not, darkens the world there as it darkens it on the screen.
    /// </summary>
    [Theory]
    [InlineData("#00000000", 0)]
    [InlineData("#120c1ec4", 0)]
    [InlineData("#120c1ec4", -200)]
    [InlineData("#1d1440|#38236ee8|#1d1440", 0)]
    public void A_dim_of_the_whole_screen_darkens_the_world_beside_it_evenly(string fill, float inset)
    {
        const int ScreenWidth = 300, Reach = 900;
        var root = UiRoot.Current;
        var eye = new SceneObject("eye").Add(new Camera { Background = Color.FromBytes(200, 180, 90) });
        var screen = new View { Size = root.Size };
        var colors = fill.Split('|').Select(text => Color.TryParse(text, out var color) ? color : Color.Black).ToArray();
        screen.Add(new Shape
        {
            Position = new Vector2(inset),
            Size = root.Size - new Vector2(2 * inset),
            Style = new ShapeStyle { Fill = new(colors) },
        });
        root.Add(screen);
        _host.Advance(1 / 30f);
        _studio.Paint(_host, ScreenWidth, eye, whole: true, reach: Reach);

        using var picture = _studio.Read();
        Assert.Equal(Reach, picture.Width);
        foreach (var y in (int[])[picture.Height / 10, picture.Height / 2, picture.Height * 9 / 10])
        {
            var onScreen = picture.GetPixel(Reach / 2, y);
            foreach (var x in (int[])[2, Reach / 2 - ScreenWidth / 2 - 3, Reach / 2 + ScreenWidth / 2 + 3, Reach - 3])
            {
                var beside = picture.GetPixel(x, y);
                Assert.True(Near(onScreen, beside), $"At {y} the screen shows {onScreen}, the world beside it at {x} {beside}.");
            }
        }

        static bool Near(SKColor a, SKColor b) =>
            Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) <= 6;
    }

    private static string Seen(bool seen) => seen ? "drawn" : "not drawn";

    private static View SlowScreen(int shade = 0)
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
            var color = shape == 39 ? Color.FromBytes(255, 0, 0) : Color.FromBytes((byte)shade, (byte)(100 + shape), 255);
            screen.Add(new Shape
            {
                Position = new(Pile.Left, Pile.Top),
                Size = new(Pile.Width, Pile.Height),
                Style = new ShapeStyle { Fill = new([color]), Radius = 40 + shape, Shadow = 30, Outline = 4 },
            });
        }

        return screen;
    }

    /// <summary>The brightest channel in the middle of the HUD's mark, in the last frame.</summary>
    private int MarkLight()
    {
        using var picture = _studio.Read();
        var scale = picture.Width / UiRoot.Current.Width;
        var pixel = picture.GetPixel((int)(Mark.MidX * scale), (int)(Mark.MidY * scale));
        return Math.Max(pixel.Red, Math.Max(pixel.Green, pixel.Blue));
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

    /// <summary>Puts up a HUD of one white mark and draws it.</summary>
    private View LitHud()
    {
        var root = UiRoot.Current;
        var hud = new View { Size = root.Size };
        hud.Add(new Shape
        {
            Position = new(Mark.Left, Mark.Top),
            Size = new(Mark.Width, Mark.Height),
            Style = new ShapeStyle { Fill = new([Color.White]) },
        });
        root.Add(hud);
        Frame();
        Assert.True(MarkLight() > 200, "The HUD's mark is not drawn.");
        return hud;
    }
}
