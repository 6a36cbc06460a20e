namespace Palisade.Game;

/// <summary>What a player can do that moves the <see cref="UserScore"/>.</summary>
public enum ScoreAction
{
    WatchAd,
    Purchasing,
    CloseAdPage,
}
