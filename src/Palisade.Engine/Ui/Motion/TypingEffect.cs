namespace Palisade.Engine.Ui;

/// <summary>Uncovers a label's text one character at a time; its lines stay broken as for the whole text.</summary>
public sealed class TypingEffect(Label label)
{
    public void Start() => label.ShownCharacters = 0;

    /// <summary>Shows one more character. False when nothing was left to type.</summary>
    public bool Advance()
    {
        var text = RichText.Plain(label.Text);
        if (label.ShownCharacters is not { } shown || shown >= text.Length)
        {
            Cancel();
            return false;
        }

        while (shown < text.Length - 1 && char.IsWhiteSpace(text[shown])) shown++;
        label.ShownCharacters = shown + 1;
        return true;
    }

    /// <summary>Shows the whole text.</summary>
    public void Cancel() => label.ShownCharacters = null;
}
