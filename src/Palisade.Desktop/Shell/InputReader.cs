using Raylib_cs;

namespace Palisade.Desktop;

/// <summary>Passes the window's mouse and keyboard on to the game.</summary>
internal sealed class InputReader(GameWindow window, PlayerInput input)
{
    private readonly Dictionary<KeyboardKey, Key> _keys = Enum.GetValues<Key>().ToDictionary(NativeKey);
    private bool _down;

    /// <summary>Handles the window's events while no game is running, and says whether a click or a key was among them.</summary>
    public static bool PollForAnyPress()
    {
        var clicked = TakeButtons().Any(taken => taken is { Button: X11.LeftButton, Down: true });
        Raylib.PollInputEvents();
        return clicked || Raylib.IsMouseButtonPressed(MouseButton.Left) || Raylib.GetKeyPressed() != 0;
    }

    /// <summary>Handles the window's events. Those that arrive without the focus are dropped.</summary>
    public void Poll()
    {
        var buttons = TakeButtons();
        Raylib.PollInputEvents();
        if (!window.HasFocus)
        {
            _down = false;
            return;
        }

        foreach (var (button, down, pixel) in buttons)
        {
            if (button == X11.LeftButton) Report(pixel, down);
            else if (down && button is X11.WheelAway or X11.WheelTowards) input.ReportWheel(button == X11.WheelAway ? 1 : -1);
        }

        ReadMouse();
        ReadKeys();
    }

    private static KeyboardKey NativeKey(Key key) =>
        key is >= Key.D0 and <= Key.D9 ? KeyboardKey.Zero + (key - Key.D0) : Enum.Parse<KeyboardKey>(key.ToString());

    /// <summary>The button events since the last poll, which the window library would fold into the buttons' last states.</summary>
    private static List<(int Button, bool Down, Vector2 Pixel)> TakeButtons() =>
        OperatingSystem.IsLinux() ? X11.TakeButtons()
        : OperatingSystem.IsWindows() ? Win32.TakeButtons()
        : OperatingSystem.IsMacOS() ? Cocoa.TakeButtons()
        : [];

    private void ReadMouse()
    {
        var pixel = Raylib.GetMousePosition() * Raylib.GetRenderWidth() / Math.Max(Raylib.GetScreenWidth(), 1);
        var down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (OperatingSystem.IsLinux()) down = (_down || Raylib.IsMouseButtonPressed(MouseButton.Left)) && X11.IsLeftButtonDown();
        Report(pixel, down);
        input.ReportWheel(Raylib.GetMouseWheelMove());
    }

    private void Report(Vector2 pixel, bool down) => input.ReportPointer(window.Picture.ToScreen(pixel), _down = down);

    private void ReadKeys()
    {
        // The queue also has the keys that were let go again before this poll.
        while (Raylib.GetKeyPressed() is not 0 and var pressed)
        {
            if (_keys.TryGetValue((KeyboardKey)pressed, out var key)) input.ReportKey(key, down: true);
        }

        foreach (var (native, key) in _keys)
        {
            if (!Raylib.IsKeyDown(native) || (key == Key.Backspace && Raylib.IsKeyPressedRepeat(native)))
            {
                input.ReportKey(key, down: false);
            }
            if (Raylib.IsKeyDown(native)) input.ReportKey(key, down: true);
        }

        while (Raylib.GetCharPressed() is not 0 and var letter) input.ReportTyped(char.ConvertFromUtf32(letter));
    }
}
