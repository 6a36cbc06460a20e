using System.Runtime.InteropServices;

namespace Palisade.Desktop;

/// <summary>What the window library does not tell us on Windows, and what it cannot do there.</summary>
internal static unsafe partial class Win32
{
    private const string Library = "user32.dll", Kernel = "kernel32.dll";
    private const uint LeftButtonDown = 0x0201, LeftButtonUp = 0x0202, Remove = 1;
    private const uint Warning = 0x30, Foreground = 0x10000, ErrorOutput = unchecked((uint)-12), ParentsConsole = unchecked((uint)-1);

    /// <summary>Shows a sentence in the system's own message box and waits for the player to close it.</summary>
    public static void Tell(string message) => _ = MessageBoxW(0, message, GameWindow.Title, Warning | Foreground);

    /// <summary>
    /// The game is a windowed program, so Windows gives it no console. Started from one, it borrows that one for what it
    /// writes to the error output, unless the output goes elsewhere already.
    /// </summary>
    public static void UseParentsConsole()
    {
        if (GetStdHandle(ErrorOutput) is 0 or -1) _ = AttachConsole(ParentsConsole);
    }

    /// <summary>
    /// Takes the left button's messages from the thread's queue and hands each on to the window as usual. The window library
    /// keeps only a button's last state, and so loses a click whose press and release arrive within one frame.
    /// </summary>
    public static List<(int Button, bool Down, Vector2 Pixel)> TakeButtons()
    {
        var taken = new List<(int, bool, Vector2)>();
        Message message;
        while (PeekMessageW(&message, 0, LeftButtonDown, LeftButtonUp, Remove) != 0)
        {
            // The place is in the window's own pixels, two signed halves of one word.
            var pixel = new Vector2((short)(message.Place & 0xffff), (short)((message.Place >> 16) & 0xffff));
            taken.Add((X11.LeftButton, message.Kind == LeftButtonDown, pixel));
            TranslateMessage(&message);
            DispatchMessageW(&message);
        }

        return taken;
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf16)]
    private static partial int MessageBoxW(nint owner, string text, string caption, uint kind);

    [LibraryImport(Kernel)]
    private static partial int AttachConsole(uint process);

    [LibraryImport(Kernel)]
    private static partial nint GetStdHandle(uint which);

    [LibraryImport(Library)]
    private static partial int PeekMessageW(Message* message, nint window, uint first, uint last, uint removal);

    [LibraryImport(Library)]
    private static partial int TranslateMessage(Message* message);

    [LibraryImport(Library)]
    private static partial nint DispatchMessageW(Message* message);

    [StructLayout(LayoutKind.Explicit, Size = 48)]
    private struct Message
    {
        [FieldOffset(8)] public uint Kind;
        [FieldOffset(24)] public nint Place;
    }
}
