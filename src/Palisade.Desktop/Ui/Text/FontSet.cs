using System.Globalization;
using System.Text;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Palisade.Desktop.Ui;

/// <summary>The system's fonts in order of preference, and the choice among them for each character.</summary>
public sealed class FontSet : IDisposable
{
    /// <summary>The families that the game draws with, best first. A downloaded build carries them in its fonts folder.</summary>
    public static readonly ImmutableArray<string> ShippedFamilies =
        ["M PLUS 2", "Noto Sans", "Noto Sans UI", "Noto Sans Arabic UI", "Noto Sans Thai UI", ChineseFamily];

    private const string ChineseFamily = "Noto Sans CJK SC";

    private readonly SKFontStyle _weight = new(SKFontStyleWeight.ExtraBold, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
    private readonly List<Face> _faces = [];
    private readonly Dictionary<int, Face?> _choices = [];
    private readonly Face? _chinese;

    // Whether a character that none of the faces has is looked for among all of the system's fonts.
    private readonly bool _fallsBack = true;

    public FontSet()
        : this(GameBoot.BesideContent("fonts"))
    {
    }

    /// <param name="carried">A folder of font files that come before the system's own.</param>
    public FontSet(string carried)
        : this(Directory.Exists(carried) ? Directory.EnumerateFiles(carried) : [], fallsBack: true)
    {
    }

    private FontSet(IEnumerable<string> files, bool fallsBack)
    {
        _fallsBack = fallsBack;
        var bundled = Bundled(files);
        var installed = fallsBack ? SKFontManager.Default.FontFamilies.ToHashSet() : [];
        foreach (var family in ShippedFamilies.Concat(fallsBack ? SystemFamilies : []))
        {
            var typeface = bundled.GetValueOrDefault(family)
                ?? (installed.Contains(family) ? SKTypeface.FromFamilyName(family, _weight) : null);
            if (typeface is null) continue;

            bundled.Remove(family);
            _faces.Add(new Face(typeface));
        }

        foreach (var unused in bundled.Values) unused.Dispose();
        if (_faces.Count == 0 && fallsBack) _faces.Add(new Face(SKTypeface.FromFamilyName(null, _weight)));
        _chinese = _faces.Find(face => face.Typeface.FamilyName == ChineseFamily)
            ?? _faces.Find(face => face.Typeface.FamilyName == SystemChineseFamily);
    }

    /// <summary>
    /// The families that the game draws with, from these files alone and never from the system's other fonts: what a build
    /// that carries them can draw on any machine.
    /// </summary>
    public static FontSet Only(IEnumerable<string> files) => new(files, fallsBack: false);

    /// <summary>Each system's own heavy, rounded or plain families, for a game that carries no fonts.</summary>
    private static IReadOnlyList<string> SystemFamilies =>
        OperatingSystem.IsWindows()
            ? ["Arial Rounded MT Bold", "Segoe UI", "Yu Gothic UI", "Microsoft YaHei UI", "Leelawadee UI", "Malgun Gothic"]
            : OperatingSystem.IsMacOS()
                ? ["Arial Rounded MT Bold", "Helvetica Neue", "Hiragino Sans", "PingFang SC", "Thonburi", "Geeza Pro"]
                : [];

    private static string SystemChineseFamily => OperatingSystem.IsWindows() ? "Microsoft YaHei UI" : "PingFang SC";

    /// <summary>
    /// Whether some font of the set has a glyph for the character. A space that a font lacks, such as the narrow no-break one,
    /// the shaper draws as that font's own space, made as wide as that space should be.
    /// </summary>
    public bool Covers(int codePoint) => Choose(codePoint) is not null || (IsShapedSpace(codePoint) && Choose(' ') is not null);

    private static bool IsShapedSpace(int codePoint) =>
        codePoint != 0x1680 && Rune.IsValid(codePoint) && Rune.GetUnicodeCategory(new Rune(codePoint)) == UnicodeCategory.SpaceSeparator;

    /// <summary>The font for a line of plain text: the one that has its first letter beyond the Latin ones.</summary>
    public SKTypeface TypefaceFor(string text)
    {
        var chinese = text.Any(letter => Script.IsIdeograph(letter)) && !text.Any(letter => Script.IsKana(letter));
        var letters = text.EnumerateRunes().Select(rune => rune.Value).Where(value => value > 0x24f).DefaultIfEmpty('A');
        return For(letters.First(), chinese).Typeface;
    }

    /// <param name="codePoint">The character to draw.</param>
    /// <param name="chinese">
    /// The main font has only Japan's ideographs; a Chinese text takes all of its own from one font.
    /// </param>
    internal Face For(int codePoint, bool chinese) =>
        (chinese && Script.IsIdeograph(codePoint) ? _chinese : null) ?? Choose(codePoint) ?? _faces[0];

    public void Dispose()
    {
        _faces.ForEach(face => face.Dispose());
        _weight.Dispose();
    }

    /// <summary>The typefaces in font files, by family; the first file of a family, by name, wins.</summary>
    private static Dictionary<string, SKTypeface> Bundled(IEnumerable<string> files)
    {
        var found = new Dictionary<string, SKTypeface>();
        foreach (var file in files.Order(StringComparer.Ordinal))
        {
            // A collection holds several typefaces; a file that is not a font holds none.
            for (var index = 0; SKTypeface.FromFile(file, index) is { } typeface; index++)
            {
                if (!found.TryAdd(typeface.FamilyName, typeface)) typeface.Dispose();
            }
        }

        return found;
    }

    private Face? Choose(int codePoint)
    {
        if (_choices.TryGetValue(codePoint, out var face)) return face;
        face = _faces.Find(candidate => candidate.Font.ContainsGlyph(codePoint));
        if (face is null && _fallsBack && SKFontManager.Default.MatchCharacter(null, _weight, null, codePoint) is { } fallback)
        {
            _faces.Add(face = new Face(fallback));
        }

        return _choices[codePoint] = face;
    }

    /// <summary>One font, shaped at a fixed size from which every other is scaled.</summary>
    internal sealed class Face(SKTypeface typeface) : IDisposable
    {
        public const float Em = 100;

        private readonly Lazy<SKShaper> _shaper = new(() => new SKShaper(typeface));

        public SKTypeface Typeface => typeface;

        /// <summary>The stroke that makes a merely bold font look as heavy as the main one.</summary>
        public float Thickening { get; } = typeface.FontWeight < (int)SKFontStyleWeight.ExtraBold ? 2.4f : 0;

        public SKFont Font { get; } = new(typeface, Em) { Subpixel = true, Hinting = SKFontHinting.None, LinearMetrics = true };

        public SKShaper.Result Shape(string text, bool rightToLeft)
        {
            using var buffer = new HarfBuzzSharp.Buffer();
            buffer.AddUtf16(text);
            buffer.Direction = rightToLeft ? HarfBuzzSharp.Direction.RightToLeft : HarfBuzzSharp.Direction.LeftToRight;
            buffer.GuessSegmentProperties();
            return _shaper.Value.Shape(buffer, Font);
        }

        public void Dispose()
        {
            if (_shaper.IsValueCreated) _shaper.Value.Dispose();
            Font.Dispose();
            typeface.Dispose();
        }
    }
}
