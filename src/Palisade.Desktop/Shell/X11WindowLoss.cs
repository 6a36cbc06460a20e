using System.Runtime.InteropServices;

namespace Palisade.Desktop;

/// <summary>
/// Turns the loss of the window on Linux into a close. A window can be destroyed from outside the game (a tool, or a window
/// manager that gives up on it), and Xlib's own answer to the next request on it is to end the process on the spot, losing
/// the progress made since the last save. Other errors still get Xlib's answer. When the whole connection to the display
/// goes (the window manager's force quit, or the display itself ending), Xlib ends the process whatever is done, so the game
/// is saved first.
/// </summary>
internal sealed unsafe partial class X11WindowLoss : IDisposable
{
    private const int BadWindow = 3, BadDrawable = 9, GlxBadDrawable = 2, GlxBadWindow = 12;

    private readonly ErrorHandler _handler;
    private readonly ConnectionHandler _connectionHandler;
    private readonly nint _previous, _previousConnectionHandler;
    private readonly int[] _lossCodes = [BadWindow, BadDrawable];
    private volatile bool _isLost;

    /// <summary>Watches the requests on the connection of the current OpenGL context.</summary>
    public X11WindowLoss()
    {
        // The OpenGL extension numbers its errors from a base of its own.
        if (XQueryExtension(glXGetCurrentDisplay(), "GLX", out _, out _, out var glx) != 0)
            _lossCodes = [.. _lossCodes, glx + GlxBadDrawable, glx + GlxBadWindow];

        (_handler, _connectionHandler) = (OnError, OnConnectionLost);
        _previous = XSetErrorHandler(Marshal.GetFunctionPointerForDelegate(_handler));
        _previousConnectionHandler = XSetIOErrorHandler(Marshal.GetFunctionPointerForDelegate(_connectionHandler));
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int ErrorHandler(nint display, ErrorEvent* error);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int ConnectionHandler(nint display);

    /// <summary>Whether the window has been destroyed under the game.</summary>
    public bool IsLost => _isLost;

    /// <summary>What must be done before the process is ended for a lost display.</summary>
    public Action? BeforeForcedEnd { get; set; }

    public void Dispose()
    {
        XSetErrorHandler(_previous);
        XSetIOErrorHandler(_previousConnectionHandler);
    }

    private int OnConnectionLost(nint display)
    {
        Console.Error.WriteLine("The connection to the display was lost; the game saves and ends.");
        _isLost = true;
        try
        {
            BeforeForcedEnd?.Invoke();
        }
        catch (Exception error)
        {
            // Nothing may leave for the native caller, which ends the process as soon as this returns.
            Console.Error.WriteLine(error);
        }

        return 0;
    }

    private int OnError(nint display, ErrorEvent* error)
    {
        // Once the window is gone, every request that names it fails, up to the last one that lets it go.
        if (_isLost) return 0;

        if (_lossCodes.Contains(error->Code))
        {
            Console.Error.WriteLine("The game's window was destroyed; the game saves and ends.");
            _isLost = true;
            return 0;
        }

        return ((delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int>)_previous)(display, error);
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XSetErrorHandler(nint handler);

    [LibraryImport("libX11.so.6")]
    private static partial nint XSetIOErrorHandler(nint handler);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport("libGL.so.1")]
    private static partial nint glXGetCurrentDisplay();

    [StructLayout(LayoutKind.Explicit)]
    private struct ErrorEvent
    {
        [FieldOffset(32)] public byte Code;
    }
}
