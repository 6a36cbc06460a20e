/*
 * Photographs standing templates from fixed views, first the figures and then objects that have a
 * mesh but are neither figures nor effects. The number of wanted names decides the layout, so a
 * narrow pattern gives larger pictures from more sides. Views is an iterator that keeps its
 * turntable open while the contact sheet draws the strip from it.
 */
using Palisade.Desktop.Rendering;
using SkiaSharp;

namespace Palisade.Dev;

/// <summary>Contact sheets of the templates that stand still to be looked at: figures, then other objects.</summary>
public sealed class FigureSection : IGallerySection
{
    private const int Width = 170, Height = 200, FewEnoughToEnlarge = 4;

    public void Draw(Gallery gallery)
    {
        Draw(gallery, "figures", Turntable.IsFigure);
        Draw(gallery, "objects", definition =>
            Turntable.Has(definition, nameof(MeshRenderer)) && !Turntable.IsFigure(definition)
                && !Turntable.IsEffect(definition));
    }

    private static void Draw(Gallery gallery, string section, Func<ContentNode, bool> belongs)
    {
        var names = Turntable.Templates(gallery, section, belongs).ToList();
        // Up to 4 names get a column to themselves with four views of 340 by 400; from 5 on, four
        // columns share the sheet, with two views of 170 by 200 each.
        var few = names.Count <= FewEnoughToEnlarge;
        Framing[] views = few
            ? [Framing.Front, Framing.From(8, 270), Turntable.FromCamp, Turntable.FromBehind]
            : [Framing.Front, Turntable.FromBehind];
        gallery.SaveSheets(section, names, columns: few ? 1 : 4, rows: 6, name => Views(gallery, name, views, few ? 2 : 1));
    }

    private static IEnumerable<SKBitmap> Views(Gallery gallery, string template, Framing[] views, int scale)
    {
        using var table = new Turntable(gallery, template);
        Posing.StandAtEase(table.Subject);
        table.ShowHidden();
        // Measured after posing and showing hidden parts, since both can change the lowest point.
        // A lowest of -0.3 raises the template by 0.3; null or a value of 0 or more leaves it
        // alone.
        if (table.Lowest is < 0 and var below) table.Lift(-below);
        foreach (var view in views) yield return table.Shoot(view.Including(table.Subject), Width * scale, Height * scale);

        // Reached only once the sheet has taken the last view, so a template that fails earlier
        // prints no figures.
        var triangles = table.Subject.AllInChildren<MeshRenderer>().Sum(renderer => renderer.Mesh?.TriangleCount ?? 0);
        Console.WriteLine($"  {template}: {triangles} triangles, {Framing.From(0, 0).Including(table.Subject).Bounds.Size:0.0}");
    }
}
