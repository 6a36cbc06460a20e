namespace Palisade.Dev;

/// <summary>A part of ./dev gallery. Implementing this is all that it takes to add one.</summary>
public interface IGallerySection
{
    /// <summary>Draws the pictures that the gallery wants, and must do nothing slow for the others.</summary>
    void Draw(Gallery gallery);
}
