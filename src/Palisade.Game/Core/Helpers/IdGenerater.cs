using System.Globalization;

namespace Palisade.Game.Tool;

/// <summary>Draws the identities of new soldiers, from the clock's position within the second and a counter.</summary>
public static class IdGenerater
{
    public static string GenerateStrId() => GenerateId().ToString(CultureInfo.InvariantCulture);

    public static int GenerateId() =>
        (int)(TimeHelper.ClientNowmMicroseconds() % TimeSpan.TicksPerSecond) + ++Host.Current.Get<Counter>()._increase;

    private sealed class Counter
    {
        public int _increase;
    }
}
