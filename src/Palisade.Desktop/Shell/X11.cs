using System.Runtime.InteropServices;

namespace Palisade.Desktop;

/// <summary>What the window library does not tell us on Linux.</summary>
internal static unsafe partial class X11
{
    public const int LeftButton = 1, WheelAway = 4, WheelTowards = 5;
    private const string Library = "libX11.so.6";
    private const int ButtonPress = 4, ButtonMasks = 0b1100;

    /// <remarks>
    /// The connection stays open: a bare server resets itself when its last client leaves, and refuses the next.
    /// </remarks>
    public static bool CanConnect() => NativeLibrary.TryLoad(Library, out _) && XOpenDisplay(0) != 0;

    /// <summary>
    /// Takes the button events from the window's queue. The window library keeps only a button's last state, and so loses a
    /// click whose press and release arrive within one frame, as a touchpad's tap does.
    /// </summary>
    public static List<(int Button, bool Down, Vector2 Pixel)> TakeButtons()
    {
        var buttons = new List<(int, bool, Vector2)>();
        var taken = default(ButtonEvent);
        while (XCheckMaskEvent(glXGetCurrentDisplay(), ButtonMasks, &taken) != 0)
        {
            buttons.Add((taken.Button, taken.Type == ButtonPress, new Vector2(taken.X, taken.Y)));
        }

        return buttons;
    }

    /// <summary>
    /// Asks the server, since the button's events may have gone to either <see cref="TakeButtons"/> or the library.
    /// </summary>
    public static bool IsLeftButtonDown()
    {
        const int LeftMask = 1 << 8;
        var display = glXGetCurrentDisplay();
        nint unused;
        int buttons;
        XQueryPointer(display, XDefaultRootWindow(display), &unused, &unused, &unused, &unused, &unused, &unused, &buttons);
        return (buttons & LeftMask) != 0;
    }

    [LibraryImport(Library)]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(Library)]
    private static partial int XQueryPointer(
        nint display, nint window, void* root, void* child, void* rootX, void* rootY, void* x, void* y, int* buttons);

    [LibraryImport(Library)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(Library)]
    private static partial int XCheckMaskEvent(nint display, nint mask, ButtonEvent* taken);

    [LibraryImport("libGL.so.1")]
    private static partial nint glXGetCurrentDisplay();

    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct ButtonEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(64)] public int X;
        [FieldOffset(68)] public int Y;
        [FieldOffset(84)] public int Button;
    }
}
