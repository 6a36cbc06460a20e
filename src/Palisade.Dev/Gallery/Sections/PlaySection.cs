using Palisade.Desktop.Ui;

namespace Palisade.Dev;

/// <summary>Every screen of the catalogue, filled by its controller over the running game.</summary>
public sealed class PlaySection : IGallerySection
{
    public void Draw(Gallery gallery)
    {
        using var fonts = new FontSet();
        foreach (var sample in ScreenSample.All.Where(sample => gallery.Wants($"play/{sample.Name}")))
        {
            gallery.Attempt(() => sample.Visit(gallery.Language, fonts, game =>
            {
                gallery.Save($"play/{sample.Name}", game.Host);
                game.Frame();
            }));
        }
    }
}
