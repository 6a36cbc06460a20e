using System.Runtime.InteropServices;
using Raylib_cs;

namespace Palisade.Desktop;

/// <summary>What the window library does not tell us on macOS.</summary>
internal static unsafe class Cocoa
{
    private const string Runtime = "/usr/lib/libobjc.A.dylib";
    private const string Foundation = "/System/Library/Frameworks/Foundation.framework/Foundation";
    private const ulong LeftButtonMasks = 1 << 1 | 1 << 2;
    private const long LeftButtonDown = 1;

    // Looked up at each use, so that no other system ever loads the libraries; the loader keeps them open.
    private static nint Library => NativeLibrary.Load(Runtime);
    private static nint Send => NativeLibrary.GetExport(Library, "objc_msgSend");
    private static nint Application => Call(Class("NSApplication"), "sharedApplication");
    private static nint UsualMode => *(nint*)NativeLibrary.GetExport(NativeLibrary.Load(Foundation), "NSDefaultRunLoopMode");

    /// <summary>
    /// Takes the left button's events from the application's queue and hands each on as usual. The window library keeps only
    /// a button's last state, and so loses a click whose press and release arrive within one frame.
    /// </summary>
    public static List<(int Button, bool Down, Vector2 Pixel)> TakeButtons()
    {
        var taken = new List<(int, bool, Vector2)>();
        var pool = ((delegate* unmanaged<nint>)NativeLibrary.GetExport(Library, "objc_autoreleasePoolPush"))();
        try
        {
            var next = Selector("nextEventMatchingMask:untilDate:inMode:dequeue:");
            while (((delegate* unmanaged<nint, nint, ulong, nint, nint, byte, nint>)Send)(
                       Application, next, LeftButtonMasks, 0, UsualMode, 1) is not 0 and var buttonEvent)
            {
                var down = ((delegate* unmanaged<nint, nint, long>)Send)(buttonEvent, Selector("type")) == LeftButtonDown;
                var window = Call(buttonEvent, "window");
                var place = ((delegate* unmanaged<nint, nint, Point>)Send)(buttonEvent, Selector("locationInWindow"));
                ((delegate* unmanaged<nint, nint, nint, void>)Send)(Application, Selector("sendEvent:"), buttonEvent);

                // Window places count in points from the bottom; a click above the content is on the title bar.
                var fromTop = Raylib.GetScreenHeight() - place.Y;
                if (window != (nint)Raylib.GetWindowHandle() || fromTop < 0) continue;

                var pixelsPerPoint = Raylib.GetRenderWidth() / (double)Math.Max(Raylib.GetScreenWidth(), 1);
                taken.Add((X11.LeftButton, down, new Vector2((float)(place.X * pixelsPerPoint), (float)(fromTop * pixelsPerPoint))));
            }
        }
        finally
        {
            ((delegate* unmanaged<nint, void>)NativeLibrary.GetExport(Library, "objc_autoreleasePoolPop"))(pool);
        }

        return taken;
    }

    private static nint Class(string name) => Look("objc_getClass", name);

    private static nint Selector(string name) => Look("sel_registerName", name);

    /// <summary>Asks the runtime for a class or a selector by its name.</summary>
    private static nint Look(string function, string name)
    {
        var text = Marshal.StringToHGlobalAnsi(name);
        try
        {
            return ((delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(Library, function))(text);
        }
        finally
        {
            Marshal.FreeHGlobal(text);
        }
    }

    private static nint Call(nint receiver, string selector) =>
        ((delegate* unmanaged<nint, nint, nint>)Send)(receiver, Selector(selector));

    private readonly record struct Point(double X, double Y);
}
