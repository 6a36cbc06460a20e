namespace Palisade.Game.OribelAd;

/// <summary>The kind of an advert; a video is rewarded, a page is not.</summary>
public enum AdType
{
    Video = 1,
    Page = 2,
    Native = 3,
    Other = 4,
}
