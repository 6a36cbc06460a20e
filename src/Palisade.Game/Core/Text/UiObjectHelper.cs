namespace Palisade.Game.Tool;

/// <summary>Fills a screen's labels from the language table, by the text id that each one carries.</summary>
public static class UiObjectHelper
{
    public static void SetLangeage(View view)
    {
        foreach (var label in view.Descendants.OfType<Label>()) SetTextWithLanguage(label);
    }

    /// <summary>Shows the text of an id, or of the field's own id when none is given.</summary>
    public static void SetTextWithLanguage(Widget field, string? id = "")
    {
        if (string.IsNullOrEmpty(id)) id = field.Data?.ToString();
        if (!string.IsNullOrEmpty(id)) field.Text = TableService.sharedInstance.LanguageTable.GetString(id);
    }
}
