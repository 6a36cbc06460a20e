/*
 * Stages each wanted screen in a new host, once per preview entry, checks that its labels fit and
 * saves a picture. Stage builds the screen over a ground, fills its lists and labels, then lets
 * Pose apply the preview entry. Both work on UiRoot.Current and Host.Current rather than on a
 * parameter, so Draw has to create the host before it calls Stage.
 */
using Palisade.Desktop.Ui;

namespace Palisade.Dev;

/// <summary>
/// Every screen over a grassy ground, once for each entry of its "preview". Text that does not fit is a problem.
/// </summary>
public sealed class ScreenSection : IGallerySection
{
    private const int SampleItems = 6;
    private const float SettleSeconds = 0.6f;

    public void Draw(Gallery gallery)
    {
        using var fonts = new FontSet();
        foreach (var name in GameBoot.Content.Names(ScreenFactory.Kind).Where(name => gallery.Wants($"screens/{name}")))
        {
            gallery.Attempt(() =>
            {
                var previews = GameBoot.Content.Get(ScreenFactory.Kind, name).ItemsOf("preview");
                // A screen without previews still gets one pass: ElementAtOrDefault then gives
                // null, and Stage skips Pose.
                for (var index = 0; index < Math.Max(1, previews.Count); index++)
                {
                    using var host = gallery.NewHost();
                    var screen = Stage(
                        name, previews.ElementAtOrDefault(index), gallery.Language);
                    foreach (var label in screen.Descendants.OfType<Label>())
                    {
                        ScreenTextCheck.CheckFit(label, label.Text, fonts, name);
                    }

                    // The first picture has the plain name and later ones count from two, so index
                    // 1 ends in "-2".
                    gallery.Save($"screens/{name}{(index == 0 ? "" : $"-{index + 1}")}", host);
                }
            });
        }
    }

    private static View Stage(string name, ContentNode? preview, DeviceLanguage language)
    {
        var root = UiRoot.Current;
        var ground = new ShapeStyle { Fill = new([Color.FromBytes(112, 176, 84), Color.FromBytes(214, 178, 122)]) };
        root.Add(new Shape { Size = root.Size, Style = ground });
        var screen = root.Add(root.Screens.Create(name));
        screen.Center = root.Center;
        foreach (var list in screen.Descendants.OfType<ListView>().ToList())
        {
            // Only a list that names an item source and is still empty gets sample rows; a count
            // that is already set stays.
            if (list is { ItemCount: 0, ItemSource: not "" }) list.ItemCount = SampleItems;
        }

        var texts = ScreenTextCheck.LoadTexts();
        foreach (var label in screen.Descendants.OfType<Label>())
        {
            // Runs before Pose, so that a preview's own "text" replaces the localised string.
            if (label.TextId is { } id) label.Text = texts.GetString(id, language);
        }

        if (preview is not null) Pose(screen, preview);
        Host.Current.RunFor(preview?.Float("wait", SettleSeconds) ?? SettleSeconds);
        return screen;
    }

    private static void Pose(View screen, ContentNode preview)
    {
        // Lists the keys that a preview may hold. "wait" is read in Stage, the others here; a new
        // key has to be added to this list too.
        preview.AllowOnly("play", "pages", "show", "hide", "text", "icon", "wait");
        foreach (var page in preview.EntriesOf("pages")) screen.Controller(page.Key).Page = page.AsInt();
        foreach (var text in preview.EntriesOf("text")) screen.Child(text.Key).Text = text.AsText();
        foreach (var icon in preview.EntriesOf("icon")) screen.Child(icon.Key).Icon = icon.AsText();

        // With "wait" the picture is taken in the middle of the last transition.
        foreach (var path in preview.ItemsOf("play"))
        {
            var transition = screen.Transition(path.AsText());
            transition.Play();
            // Each transition runs to its end plus a tenth of a second before the next starts.
            // With "wait", the last one is only started, and Stage then runs the host for that
            // many seconds.
            if (!preview.Has("wait") || path != preview.ItemsOf("play")[^1]) Host.Current.RunFor(transition.Duration + 0.1f);
        }

        foreach (var path in preview.ItemsOf("show")) screen.Child(path.AsText()).Visible = true;
        // Visibility is set after the transitions, so it overrides what they left; a path under
        // both "show" and "hide" ends up hidden.
        foreach (var path in preview.ItemsOf("hide")) screen.Child(path.AsText()).Visible = false;
    }
}
