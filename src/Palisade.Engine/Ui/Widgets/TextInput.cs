namespace Palisade.Engine.Ui;

/// <summary>A label that takes typing after a press on it, until Enter or a press elsewhere.</summary>
public sealed class TextInput : Label
{
    public event Action? Changed;

    public event Action? EditingEnded;

    public int MaxLength { get; set; } = 24;

    public bool HasFocus => UiRoot.Current.Focus == this;

    private protected override bool SolidByNature => true;

    /// <summary>Takes one typed character; '\b' rubs out the last.</summary>
    internal void Type(char character)
    {
        if (character == '\b' && Text.Length > 0) Text = Text[..^1];
        else if (!char.IsControl(character) && Text.Length < MaxLength) Text += character;
        else return;
        UiRoot.Guard(Changed);
    }

    internal void EndEditing() => UiRoot.Guard(EditingEnded);
}
