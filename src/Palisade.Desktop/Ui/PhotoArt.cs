using Palisade.Engine.Ui;
using SkiaSharp;

namespace Palisade.Desktop.Ui;

/// <summary>A photo from outside the content. One that cannot be decoded stays blank, with a warning.</summary>
internal sealed class PhotoArt(PictureSource.Photo photo) : IArt
{
    public SKRect Bounds => SKRect.Create(photo.Size.X, photo.Size.Y);

    public void Draw(SKCanvas canvas)
    {
        using var image = photo.Bytes.Length > 0 ? SKImage.FromEncodedData(photo.Bytes) : null;
        if (image is null) Host.Current.Log.Warn("A photo could not be decoded.");
        else canvas.DrawImage(image, Bounds, new SKSamplingOptions(SKFilterMode.Linear));
    }
}
