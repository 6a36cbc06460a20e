using Palisade.Desktop.Ui;

namespace Palisade.Dev;

/// <summary>The installed fonts can draw every character of every text.</summary>
public sealed class GlyphCheck : IContentCheck
{
    public void Run(Host host)
    {
        using var fonts = new FontSet();
        var languages = TableColumn.Of(typeof(LanguageData));
        foreach (var row in TableSheets.Load<LanguageInfo>(host.Content, nameof(LanguageInfo)).Data)
        {
            foreach (var language in languages)
            {
                var missing = $"{language.ValueIn(row)}".EnumerateRunes().Where(rune => !fonts.Covers(rune.Value)).Distinct();
                foreach (var rune in missing)
                {
                    host.Log.Error(row.Error(language.Name, $"no font has '{rune}' (U+{rune.Value:X4})"));
                }
            }
        }
    }
}
