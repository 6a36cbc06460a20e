namespace Palisade.Game;

/// <summary>The messages of the two collect-status events.</summary>
public static class CollectStatus
{
    public const string Stopped = "0";
    public const string Collecting = "1";
    public const string TakenOff = "2";
}
