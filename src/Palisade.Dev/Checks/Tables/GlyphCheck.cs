using Palisade.Desktop.Ui;

namespace Palisade.Dev;

/// <summary>The fonts that a build carries can draw every character of every text, whatever fonts a machine has.</summary>
public sealed class GlyphCheck : IContentCheck
{
    public void Run(Host host)
    {
        using var fonts = FontSet.Only(ShippedFonts.Find().Files);
        var languages = TableColumn.Of(typeof(LanguageData));
        foreach (var row in TableSheets.Load<LanguageInfo>(host.Content, nameof(LanguageInfo)).Data)
        {
            foreach (var language in languages)
            {
                var missing = $"{language.ValueIn(row)}".EnumerateRunes().Where(rune => !fonts.Covers(rune.Value)).Distinct();
                foreach (var rune in missing)
                {
                    host.Log.Error(row.Error(language.Name, $"no font that a build carries has '{rune}' (U+{rune.Value:X4})"));
                }
            }
        }
    }
}
