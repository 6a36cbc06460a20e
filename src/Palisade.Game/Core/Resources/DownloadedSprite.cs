namespace Palisade.Game.Oribel;

/// <summary>A whole downloaded picture with its pivot at the centre.</summary>
public sealed record DownloadedSprite(DownloadedTexture Texture)
{
    public Vector2 Pivot => new(0.5f);
}
