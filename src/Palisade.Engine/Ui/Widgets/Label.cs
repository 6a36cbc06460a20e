namespace Palisade.Engine.Ui;

/// <summary>Text in a fixed box, shrunk if need be to fit it. It understands the mark-up of <see cref="RichText"/>.</summary>
public class Label : Widget
{
    public override string Text { get; set; } = "";

    public Color Color { get; set; } = Color.White;

    public TextStyle Style { get; set; } = new();

    /// <summary>The id under which the text is translated; none for a text that code writes.</summary>
    public string? TextId { get => Data as string; set => Data = value; }

    /// <summary>How much of the text a <see cref="TypingEffect"/> has uncovered; none for all.</summary>
    public int? ShownCharacters { get; internal set; }
}
