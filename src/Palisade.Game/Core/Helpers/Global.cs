using System.Globalization;
using System.Xml.Serialization;

namespace Palisade.Game.Tool;

/// <summary>Small helpers for lists, enumerations and numbers that every part of the game uses.</summary>
public static partial class Global
{
    public const float PRECISION = 1e-6f;

    private const float SamePointDistance = 0.005f;

    private static Random _random => Host.Current.Random;

    /// <summary>An integer from <paramref name="min"/> up to, but without, <paramref name="max"/>.</summary>
    public static int Random(int min, int max) => RandomHelper.RandomNumber(min, max);

    public static List<T> CopyList<T>(IEnumerable<T> list) => [.. list];

    /// <summary>Moves the items, in random order, to a new list; the given one is left empty.</summary>
    public static List<T> RandomSortList<T>(List<T> list)
    {
        var shuffled = new List<T>(list.Count);
        while (list.Count > 0)
        {
            var item = list[_random.Next(0, list.Count)];
            shuffled.Add(item);
            list.Remove(item);
        }

        return shuffled;
    }

    /// <summary>One of the items, or the type's default when there is none.</summary>
    public static T? ArrRandom<T>(IReadOnlyList<T> items) => items.Count == 0 ? default : items[_random.Next(0, items.Count)];

    public static bool Vec3Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= SamePointDistance;

    /// <summary>The value's number, as text.</summary>
    public static string GetEnumValueString(Enum value) => value.ToString("D");

    /// <summary>The value of exactly that name; any other text throws.</summary>
    public static T GetEnumByString<T>(string name) where T : struct, Enum => Enum.IsDefined(typeof(T), name)
        ? Enum.Parse<T>(name)
        : throw new ArgumentException($"\"{name}\" is no {typeof(T).Name}.", nameof(name));

    public static object GetEnumByInt(Type type, int number) => Enum.ToObject(type, number);

    public static T? DeepCopy<T>(T obj)
    {
        var serializer = new XmlSerializer(typeof(T));
        using var xml = new MemoryStream();
        serializer.Serialize(xml, obj);
        xml.Position = 0;
        return (T?)serializer.Deserialize(xml);
    }

    public static string ArrToString<T>(T[] array, string separator) => ListToString(array, separator);

    public static string ListToString<T>(IEnumerable<T> list, string separator) =>
        string.Join(separator, list.Select(item => Convert.ToString(item, CultureInfo.InvariantCulture)));

    public static double Lerp(double start, double end, float t) => start + (end - start) * Math.Clamp(t, 0, 1);

    /// <summary>The sign of a number.</summary>
    public static int GetSingle(float number) => MathF.Abs(number) < PRECISION ? 0 : MathF.Sign(number);

    /// <inheritdoc cref="GetSingle(float)"/>
    public static int GetSingle(int number) => Math.Sign(number);

    /// <summary>Whether the two have opposite signs.</summary>
    public static bool SingleIsZF(float a, float b) => a != 0 && b / a < 0;

    /// <summary>Folds an angle into a half turn either way.</summary>
    public static float ChangAngle(float angle)
    {
        var turn = MathF.Abs(angle) % 360;
        return (turn <= 180 ? turn : turn - 360) * GetSingle(angle);
    }

    /// <summary>3 when the target lies further along z than <paramref name="self"/>, otherwise 2.</summary>
    public static int GetDir(Vector3 target, Vector3 self) => target.Z > self.Z ? 3 : 2;
}
