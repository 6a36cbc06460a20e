namespace Palisade.Dev;

/// <summary>The bot's pointer. A move that the screen does not allow just now is not made, and that is no failure.</summary>
internal sealed class Hand(GameDriver game, PlayRecord record, Random dice)
{
    public GameDriver Game => game;
    public PlayRecord Record => record;
    public Random Dice => dice;

    /// <summary>Taps the first widget of that name within a screen that is enabled and in reach.</summary>
    public bool Tap(View screen, string name, Deed? deed = null) =>
        screen.Descendants.Any(widget => widget.Name == name && Tap(widget, deed));

    public bool Tap(Widget? widget, Deed? deed = null)
    {
        if (widget is not { OnScreen: true, Enabled: true } || UiRoot.Current.TapPointOf(widget) is not { } point) return false;

        record.Tell($"tap {widget.Name}");
        game.TapAt(point);
        if (deed is { } done) record.Count(done);
        return true;
    }
}
