namespace Palisade.Engine.Ui;

/// <summary>Where a picture's pixels come from.</summary>
public abstract record PictureSource
{
    /// <summary>An SVG file, relative to the content folder.</summary>
    public sealed record Drawing(string File) : PictureSource;

    /// <summary>A figure's template, rendered in colour or as a dark shape.</summary>
    public sealed record Portrait(string Template, bool Silhouette) : PictureSource;
}
