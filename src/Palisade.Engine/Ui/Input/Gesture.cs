namespace Palisade.Engine.Ui;

/// <summary>Follows a press that began on its widget, or inside it, until the release.</summary>
internal abstract class Gesture
{
    /// <summary>How far the pointer may stray before a press stops being a tap.</summary>
    public const float Slop = 14;

    /// <summary>Whether the gesture has taken the press for itself, so that it ends in no tap.</summary>
    public bool Claimed { get; protected set; }

    public virtual void Begin() => Claimed = false;

    /// <summary>Called each frame of the press, with the way gone since the last frame and since the start.</summary>
    public abstract void Hold(Vector2 step, Vector2 total, float seconds);

    public virtual void End()
    {
    }
}
