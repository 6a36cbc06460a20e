/*
 * Holds four float channels and converts them to and from vectors, bytes and hex text. Nothing
 * here clamps, so a product or a scaled colour can leave the range from 0 to 1.
 */
using System.Globalization;

namespace Palisade.Engine;

/// <summary>A colour with channels that are normally between 0 and 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);

    public Vector4 AsVector => new(R, G, B, A);
    public Vector3 Rgb => new(R, G, B);

    public static Color Grey(float level) => new(level, level, level);

    public static Color From(Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color operator *(Color a, Color b) => From(a.AsVector * b.AsVector);

    /// <summary>Scales the brightness and keeps the alpha.</summary>
    public static Color operator *(Color color, float factor) =>
        new(color.R * factor, color.G * factor, color.B * factor, color.A);

    /// <summary>Reads "#rgb", "#rrggbb" or "#rrggbbaa".</summary>
    public static bool TryParse(string text, out Color color)
    {
        color = default;
        if (!text.StartsWith('#')) return false;

        // Shorter forms are widened to eight digits: "#f80" becomes "ff8800", and then "ff8800ff"
        // with the opaque alpha added.
        var digits = text.Length == 4 ? string.Concat(text[1..].Select(digit => $"{digit}{digit}")) : text[1..];
        if (digits.Length == 6) digits += "ff";
        // Eight hex digits fill a uint exactly, and this number style refuses signs and spaces.
        if (digits.Length != 8 || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var bits)) return false;

        // Red sits in the top byte and alpha in the lowest, so ff8800ff gives R 1, G 136/255, B 0
        // and A 1.
        color = FromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return true;
    }
}
