namespace Palisade.Engine.Ui;

/// <summary>How a widget's pixels combine with what lies beneath.</summary>
public enum Blend
{
    Normal,
    Add,

    /// <summary>Takes away from what lies beneath, by its own alpha.</summary>
    Erase,
}
