namespace Palisade.Engine;

/// <summary>Draws from the current host's seeded source.</summary>
public static class Dice
{
    /// <summary>A number in [0, 1).</summary>
    public static float Value => Host.Current.Random.NextSingle();

    /// <summary>A whole number from <paramref name="min"/> up to but excluding the top; an empty range gives the bottom.</summary>
    public static int Range(int min, int top) => top <= min ? min : Host.Current.Random.Next(min, top);

    public static float Range(float min, float max) => min + Value * (max - min);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
