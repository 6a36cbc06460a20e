namespace Palisade.Engine.Ui;

/// <summary>A piece of rich text in one colour, or a picture in the line (whose text is one placeholder character).</summary>
/// <param name="Word">The number of the marked word that the piece belongs to, counted from 1; 0 outside every one.</param>
public sealed record TextSpan(string Text, Color? Color = null, string? Icon = null, Vector2 IconSize = default, int Word = 0);
