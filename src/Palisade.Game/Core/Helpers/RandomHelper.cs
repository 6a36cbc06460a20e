namespace Palisade.Game.Tool;

/// <summary>The random numbers of the game's rules, drawn from the host's seeded source.</summary>
public static class RandomHelper
{
    private static Random random => Host.Current.Random;

    /// <summary>An integer from <paramref name="min"/> up to, but without, <paramref name="max"/>.</summary>
    public static int RandomNumber(int min, int max) => random.Next(min, max);

    public static float RandomNumber(float min, float max) => (float)(min + random.NextDouble() * (max - min));

    /// <summary>A point drawn evenly from the unit ball, or from its disc when one of the axes is given as 0.</summary>
    public static Vector3 InsideUnitBall(Vector3 axes)
    {
        while (true)
        {
            var point = axes * new Vector3(RandomNumber(-1f, 1f), RandomNumber(-1f, 1f), RandomNumber(-1f, 1f));
            if (point.LengthSquared() <= 1) return point;
        }
    }
}
