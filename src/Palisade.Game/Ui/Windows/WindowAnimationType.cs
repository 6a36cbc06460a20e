namespace Palisade.Game.UI;

/// <summary>How a window comes and goes, and whether its closing lets the next queued screen out.</summary>
public enum WindowAnimationType
{
    None = 0,
    Effect = 1,
    Tips = 2,
    Scale = 3,
    Transform = 4,
    Fade = 5,

    /// <summary>The HUD's layers, which leave the battlefield's input on.</summary>
    Main = 6,
}
