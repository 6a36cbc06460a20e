/*
 * Reads a node's text or list as typed values. The keyed forms find a field and hand it to the
 * matching "As" method, so both share the same parsing and errors. A fallback stands in only for a
 * missing field: one that is present but malformed still throws. Numbers are parsed in the
 * invariant culture, so a file reads alike on every machine.
 */
using System.Globalization;

namespace Palisade.Engine;

// "As" reads this node; the forms with a key read a map's field, and without a fallback the field must be there.
public sealed partial class ContentNode
{
    public bool IsNumber => IsScalar && float.TryParse(Scalar, NumberStyles.Float, CultureInfo.InvariantCulture, out _);

    public string AsText() => IsScalar ? Scalar : throw Error("expected a single value");

    /// <summary>
    /// Exponents and signs are accepted, but not thousands separators, so "1,5" is an error rather
    /// than 15.
    /// </summary>
    public float AsFloat() => float.TryParse(AsText(), NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
        ? number
        : throw Error($"'{Scalar}' is not a number");

    /// <summary>
    /// "1.0" and "1e3" fail here although AsFloat takes them, as does a number beyond the range of
    /// int.
    /// </summary>
    public int AsInt() => int.TryParse(AsText(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
        ? number
        : throw Error($"'{Scalar}' is not a whole number");

    public bool AsBool() => bool.TryParse(AsText(), out var flag) ? flag : throw Error($"'{Scalar}' is neither true nor false");

    public T AsEnum<T>() where T : struct, Enum => (T)AsEnum(typeof(T));

    /// <summary>[x, y], or one number for both.</summary>
    public Vector2 AsVector2() => IsScalar ? new Vector2(AsFloat()) : new Vector2(Numbers(2));

    /// <summary>[x, y, z], or one number for all.</summary>
    public Vector3 AsVector3() => IsScalar ? new Vector3(AsFloat()) : new Vector3(Numbers(3));

    public Vector4 AsVector4() => IsScalar ? new Vector4(AsFloat()) : new Vector4(Numbers(4));

    /// <summary>"#rrggbb", "#rrggbbaa", either with a brightness factor as in "#aa3322*0.8", or three or four numbers.</summary>
    public Color AsColor()
    {
        // Three numbers get an alpha of 1; any other count goes to AsVector4, which insists on
        // four.
        if (IsList) return Engine.Color.From(Items.Count == 3 ? new Vector4(AsVector3(), 1) : AsVector4());

        var parts = AsText().Split('*', StringSplitOptions.TrimEntries);
        if (!Engine.Color.TryParse(parts[0], out var color)) throw Error($"'{Scalar}' is not a colour");
        // Factors apply from left to right, so "*0.5*0.5" scales by 0.25. Each is wrapped in a
        // node to get AsFloat's parsing and error.
        return parts.Skip(1).Aggregate(color, (shaded, factor) => shaded * WithScalar(factor).AsFloat());
    }

    /// <summary>
    /// Get is reached only when both the field and the fallback are missing.
    /// </summary>
    public string Text(string key, string? fallback = null) => this[key]?.AsText() ?? fallback ?? Get(key).AsText();

    public float Float(string key, float? fallback = null) => this[key]?.AsFloat() ?? fallback ?? Get(key).AsFloat();

    public int Int(string key, int? fallback = null) => this[key]?.AsInt() ?? fallback ?? Get(key).AsInt();

    /// <summary>
    /// Unlike the number forms, this never demands the field: a flag left out is false.
    /// </summary>
    public bool Bool(string key, bool fallback = false) => this[key]?.AsBool() ?? fallback;

    public T Enum<T>(string key, T fallback) where T : struct, Enum => this[key]?.AsEnum<T>() ?? fallback;

    public Vector2 Vector2(string key, Vector2 fallback) => this[key]?.AsVector2() ?? fallback;

    public Vector3 Vector3(string key, Vector3 fallback) => this[key]?.AsVector3() ?? fallback;

    public Color Color(string key, Color fallback) => this[key]?.AsColor() ?? fallback;

    /// <summary>
    /// The first try drops underscores, so "low_pass" would match a member LowPass; the second uses
    /// the text as written, for members whose own names contain underscores.
    /// </summary>
    internal object AsEnum(Type type) => System.Enum.TryParse(type, AsText().Replace("_", ""), ignoreCase: true, out var value)
        || System.Enum.TryParse(type, Scalar, ignoreCase: true, out value)
            ? value
            : throw Error($"'{Scalar}' is none of {string.Join(", ", System.Enum.GetNames(type))}");

    /// <summary>
    /// The count must match exactly: [1, 2, 3] is no Vector2.
    /// </summary>
    private float[] Numbers(int count) =>
        IsList && _children.Length == count
            ? Array.ConvertAll(_children, item => item.AsFloat())
            : throw Error($"expected {count} numbers");
}
