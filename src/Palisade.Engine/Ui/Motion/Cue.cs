namespace Palisade.Engine.Ui;

/// <summary>A moment of a transition at which something is called: a labelled hook, or another transition's start.</summary>
internal sealed class Cue(float time, string? label, Action? action = null)
{
    public float Time => time;

    public string? Label => label;

    public Action? Action { get; set; } = action;
}
