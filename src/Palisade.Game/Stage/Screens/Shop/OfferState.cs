namespace Palisade.Game.UI;

/// <summary>Whether an offer of a free soldier can be taken.</summary>
public enum OfferState
{
    Waiting,
    NoneLeftToday,
    Ready,
}
