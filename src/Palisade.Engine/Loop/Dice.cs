namespace Palisade.Engine;

/// <summary>Draws from the current host's seeded source.</summary>
public static class Dice
{
    /// <summary>A number in [0, 1).</summary>
    public static float Value => Host.Current.Random.NextSingle();

    /// <summary>A point inside the unit ball, all being equally likely.</summary>
    public static Vector3 InSphere
    {
        get
        {
            Vector3 point;
            do point = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            while (point.LengthSquared() > 1);
            return point;
        }
    }

    /// <summary>A point inside the unit disc, all being equally likely.</summary>
    public static Vector2 InDisc =>
        Vector2.Transform(new Vector2(MathF.Sqrt(Value), 0), Matrix3x2.CreateRotation(Value * MathF.Tau));

    /// <summary>
    /// A whole number from <paramref name="min"/> up to but excluding the top; an empty range gives the bottom.
    /// </summary>
    public static int Range(int min, int top) => top <= min ? min : Host.Current.Random.Next(min, top);

    public static float Range(float min, float max) => min + Value * (max - min);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
