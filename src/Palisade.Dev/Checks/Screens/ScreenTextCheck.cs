/*
 * Builds each screen, gathers the wordings of its labels and passes each one to CheckFit, which
 * measures the layout and looks up the characters in the fonts. CheckFit is also called by the
 * check that plays screens, with texts that come from a running game. It logs to Host.Current, so
 * the host whose log counts must be current when it is called.
 */
using Palisade.Desktop.Ui;

namespace Palisade.Dev;

/// <summary>
/// Every label's text id exists, and in every language its text has glyphs and fits its box at a readable size.
/// </summary>
public sealed class ScreenTextCheck : IContentCheck
{
    public static LanguageTable LoadTexts() => new(TableSheets.Load<LanguageInfo>(Host.Current.Content, nameof(LanguageInfo)));

    /// <summary>
    /// The screen serves only to say where the problem is; the label supplies the style and size
    /// for the layout.
    /// </summary>
    public static void CheckFit(Label label, string text, FontSet fonts, string screen)
    {
        var where = $"content/screens/{screen}: {label.Path}";
        if (new TextLayout(text, label.Style, label.Size, fonts).Overflows)
        {
            Host.Current.Log.Error($"{where}: \"{text}\" does not fit {label.Width} x {label.Height} at a readable size.");
        }

        // Icon spans and control characters such as line breaks are left out, as they need no
        // glyph.
        var lacking = RichText.Parse(text).Where(span => span.Icon is null).SelectMany(span => span.Text.EnumerateRunes())
            .Where(rune => !System.Text.Rune.IsControl(rune) && !fonts.Covers(rune.Value));
        foreach (var rune in lacking) Host.Current.Log.Error($"{where}: no font has the character U+{rune.Value:X4}.");
    }

    public void Run(Host host)
    {
        TableService.sharedInstance.Init(levelMode: false);
        using var fonts = new FontSet();
        var table = LoadTexts();
        foreach (var name in host.Content.Names(ScreenFactory.Kind)) host.Guard(() => Check(name, table, fonts));
    }

    private static void Check(string screen, LanguageTable table, FontSet fonts)
    {
        foreach (var label in UiRoot.Current.Screens.Create(screen).Descendants.OfType<Label>())
        {
            // A label with a text id is tried once per language, one without only with the text it
            // already holds.
            var texts = label.TextId is { } id ? table.Languages.Select(language => table.GetString(id, language)) : [label.Text];
            foreach (var text in texts) CheckFit(label, text, fonts, screen);
        }
    }
}
