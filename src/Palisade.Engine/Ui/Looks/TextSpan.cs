namespace Palisade.Engine.Ui;

/// <summary>A piece of rich text in one colour, or a picture in the line (whose text is one placeholder character).</summary>
public sealed record TextSpan(string Text, Color? Color = null, string? Icon = null, Vector2 IconSize = default);
