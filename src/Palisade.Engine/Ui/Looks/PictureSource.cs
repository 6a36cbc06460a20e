namespace Palisade.Engine.Ui;

/// <summary>Where a picture's pixels come from.</summary>
public abstract record PictureSource
{
    /// <summary>An SVG file, relative to the content folder.</summary>
    public sealed record Drawing(string File) : PictureSource;

    /// <summary>The bytes of a PNG or JPEG file, and the size that they are scaled to.</summary>
    public sealed record Photo(byte[] Bytes, Vector2 Size) : PictureSource;

    /// <summary>A figure's template, rendered in colour or as a dark shape.</summary>
    public sealed record Portrait(string Template, bool Silhouette) : PictureSource;
}
