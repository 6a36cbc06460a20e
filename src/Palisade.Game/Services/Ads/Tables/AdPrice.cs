namespace Palisade.Game.OribelAd;

/// <summary>The price class of an advert unit.</summary>
public enum AdPrice
{
    Top = 1,
    High = 2,
    Middle = 3,
    Low = 4,
    Auto = 5,
}
