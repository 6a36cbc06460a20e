namespace Palisade.Game;

/// <summary>The layout of the camp's twelve soldier slots.</summary>
public static class Slots
{
    public const int None = -1;
    public const int LeftCollector = 0;
    public const int RightCollector = 4;

    public static bool IsCollector(int slot) => slot is LeftCollector or RightCollector;

    public static bool IsRight(int slot) => slot is 3 or 4 or 8 or 9 or 11;

    public static int Row(int slot) => slot < 5 ? 0 : slot < 10 ? 1 : 2;

    /// <summary>The collecting slot on the same side, through which that side's soldiers reach their gate.</summary>
    public static int CollectorBeside(int slot) => IsRight(slot) ? RightCollector : LeftCollector;

    /// <summary>The child of the slots' parent at which a collector works.</summary>
    public static int CollectPointOf(int collector) => collector == LeftCollector ? 12 : 13;

    public static CustomEventType StatusEventOf(int collector) =>
        collector == LeftCollector ? CustomEventType.LEFTCOLLECTSTSTUS : CustomEventType.RIGHTCOLLECTSTSTUS;

    public static Vector3 PositionOf(int slot) => BattleService.sharedInstance.GetIndex(slot).Position;
}
