/*
 * Films animation clips as strips of nine poses, one row for each clip and up to nine clips on a
 * sheet. Draw walks the wanted figures and shares one set of keys among them, so Film skips a
 * figure whose controller and clips were already filmed. Within a strip one turntable is posed
 * again and again, first to find a common framing and then to shoot.
 */
using Palisade.Desktop.Rendering;

namespace Palisade.Dev;

/// <summary>Film strips of every clip, on the first wanted figure that plays each set of clips.</summary>
public sealed class ClipSection : IGallerySection
{
    private const int Frames = 9, Size = 150, ClipsToASheet = 9;

    public void Draw(Gallery gallery)
    {
        var filmed = new HashSet<string>();
        foreach (var template in Turntable.Templates(gallery, "clips", Turntable.IsFigure))
        {
            gallery.Attempt(() => Film(gallery, template, filmed));
        }
    }

    private static void Film(Gallery gallery, string template, HashSet<string> filmed)
    {
        using var table = new Turntable(gallery, template);
        if (table.Subject.FindInChildren<AnimationPlayer>() is not { } player) return;
        // The key joins the controller's name with the captions, so clips that differ in length,
        // looping or events count as another set.
        if (!filmed.Add(player.Controller.Name + string.Join(',', player.Clips.Select(Caption)))) return;

        var clips = player.Clips.ToDictionary(Caption);
        gallery.SaveSheets($"clips/{template}", clips.Keys, columns: 1, ClipsToASheet, caption =>
        {
            // Both ends are included: frames 0 to 8 over 8 give 0, 0.125 and so on to 1.
            var moments = Enumerable.Range(0, Frames).Select(frame => frame / (Frames - 1f)).ToList();
            // The framing grows over all the poses before any is shot, so the figure keeps one
            // scale and place along the strip.
            var framing =
                moments.Aggregate(Framing.From(pitch: 20, yaw: 235), (wider, moment) => wider.Including(Posed(moment).Subject));
            // Lazy on purpose of order: each pose is shot before the next replaces it on the
            // shared table, and the sheet draws the strip while the table is still open.
            return moments.Select(moment => Posed(moment).Shoot(framing, Size, Size));

            Turntable Posed(float moment)
            {
                player.Preview(clips[caption].Name, moment);
                return table;
            }
        });
    }

    private static string Caption(AnimationClip clip) =>
        $"{clip.Name}  {clip.Length:0.##} s{(clip.Loop ? ", looped" : "")}"
        + string.Concat(clip.Events.Select(clipEvent => $"   {clipEvent.Name} at {clipEvent.Time / clip.Length:0%}"));
}
