/*
 * Keeps each event's name, with its number appended unless that is 0, until Take returns them
 * joined by spaces and empties the list.
 */
namespace Palisade.Engine.Tests;

/// <summary>Writes down the clip events that reach it.</summary>
public sealed class EventLog : Component, IClipEventReceiver
{
    private readonly List<string> _heard = [];

    public Action<ClipEvent>? Reaction { get; set; }

    public void OnClipEvent(ClipEvent clipEvent)
    {
        _heard.Add(clipEvent.IntParameter == 0 ? clipEvent.Name : $"{clipEvent.Name}{clipEvent.IntParameter}");
        // Comes after the noting, so an event that stops its player is still recorded.
        Reaction?.Invoke(clipEvent);
    }

    public string Take()
    {
        var heard = string.Join(' ', _heard);
        _heard.Clear();
        return heard;
    }
}
