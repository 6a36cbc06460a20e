namespace Palisade.Engine;

/// <summary>Hears the events of playing clips.</summary>
public interface IClipEventReceiver
{
    void OnClipEvent(ClipEvent clipEvent);
}
