/*
 * Turns one visible leaf widget into quads on the shared batch, or only makes its sprite while a
 * view is being prepared. DrawLeaf picks the path by the widget's kind; labels, shapes, photos and
 * drawings get their sprite from Obtain, which asks the frame's time budget before making a
 * missing one. Portraits keep textures of their own, and a plain box needs no sprite. DrawFilled
 * then cuts shapes, portraits and unsliced drawings to their fill amount. No path may draw while
 * _preparing is set, since the view may yet have to wait.
 */
using Palisade.Engine.Ui;
using Raylib_cs;
using SkiaSharp;

namespace Palisade.Desktop.Ui;

public sealed partial class UiPainter
{
    /// <summary>
    /// A null is kept as an answer too, so a portrait that gave no texture is not requested again
    /// each frame.
    /// </summary>
    private readonly Dictionary<PictureSource.Portrait, Texture2D?> _portraits = [];

    private void DrawLeaf(Widget widget, in Pen pen)
    {
        switch (widget)
        {
            case Label label:
                DrawLabel(label, pen);
                break;
            case Shape shape:
                DrawShape(shape, pen);
                break;
            case Picture { Source: PictureSource.Drawing drawing } picture:
                DrawDrawing(picture, drawing, pen);
                break;
            case Picture { Source: PictureSource.Photo photo } picture:
                if (!Obtain(photo, _density, () => new PhotoArt(photo), out var sprite)) break;
                _batch.Draw(pen, sprite, SKRect.Create(photo.Size.X, photo.Size.Y), BoxOf(picture));
                break;
            case Picture { Source: PictureSource.Portrait portrait } picture:
                DrawPortrait(picture, portrait, pen);
                break;
        }
    }

    /// <summary>
    /// Keeps proportions by taking the smaller ratio: a 200 by 100 drawing in a 100 by 100 picture
    /// is scaled by 0.5 to 100 by 50. A picture set to stretch takes its whole box instead.
    /// </summary>
    private static Vector2 Fitted(Picture picture, Vector2 own) =>
        picture.Stretch ? picture.Size : own * MathF.Min(picture.Width / own.X, picture.Height / own.Y);

    /// <summary>A small widget that is enlarged by more than a pulse gets a second, finer sprite.</summary>
    private float DensityFor(Widget widget, in Pen pen) =>
        pen.Magnification > _density * 1.27f && widget.Width * widget.Height < 400 * 400 ? _density * 2 : _density;

    /// <summary>
    /// Snaps only at exactly the screen's density; a widget that is enlarged, shrunk or turned
    /// keeps its unrounded place.
    /// </summary>
    private Pen Aligned(in Pen pen) => pen.ToPixels.M11 == _density && pen.ToPixels.M22 == _density ? pen.Snapped() : pen;

    private void DrawLabel(Label label, in Pen pen)
    {
        var text = label is TextInput { HasFocus: true } ? label.Text + "|" : label.Text;
        if (text == "") return;

        // The key must hold whatever the factory reads from the label, or a changed label would go
        // on showing its old sprite. The cursor counts, as it is part of the text.
        var key = (text, label.Style, label.Size, label.Color, label.ShownCharacters);
        var made = Obtain(key, DensityFor(label, pen), () =>
        {
            var layout = new TextLayout(text, label.Style, label.Size, Fonts);
            return new TextArt(layout, label.Style, label.Color, label.ShownCharacters, _drawings);
        }, out var sprite);
        if (made) _batch.Draw(Aligned(pen), sprite, sprite.Area, sprite.Area);
    }

    private void DrawShape(Shape shape, in Pen given)
    {
        var pen = OverWorld(shape, given);
        var style = shape.Style;
        if (style is { Fill.Items.Count: 0, Outline: 0, Glow: 0, Shadow: 0 }) return;
        var unshaded = style is { Outline: 0, Glow: 0, Shadow: 0, Lip: 0, Well: 0, Gloss: 0 };
        if (unshaded && style is { Kind: ShapeKind.Box, Radius: 0, Fill.Items: [var color] })
        {
            // This path never reaches Obtain, which otherwise holds back drawing during
            // preparation, so it has to check for itself.
            if (_preparing) return;
            var white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1 };
            // The texture is white, so the fill's colour comes wholly from the tint.
            DrawFilled(shape, pen with { Tint = pen.Tint * color.AsVector }, new Sprite(white, BoxOf(shape)), BoxOf(shape));
            return;
        }

        // The fill amount is left out of the key, so a bar that fills up reuses one sprite.
        if (!Obtain((style, shape.Size), DensityFor(shape, pen), () => new ShapeArt(style, shape.Size), out var sprite)) return;
        DrawFilled(shape, Aligned(pen), sprite, BoxOf(shape));
    }

    /// <summary>
    /// A shape that fills the game's whole screen, such as a screen's dim or curtain, goes on over the world drawn beside the
    /// screen, stretched across, so that it darkens all of it as evenly.
    /// </summary>
    private Pen OverWorld(Shape shape, in Pen pen)
    {
        if (_target.Width <= _screen.Width || shape.FillAmount < 1 || pen.HasPerspective) return pen;

        // The screen's pixels are whole, its units need not come to whole pixels.
        var box = pen.Map(BoxOf(shape));
        var fills = SKRect.Inflate(box, 1, 1).Contains(_screen);
        // A clip narrower than the screen means that the shape shows in only part of it, so it is
        // not widened.
        if (!fills || pen.Clip.Left > _screen.Left || pen.Clip.Right < _screen.Right) return pen;

        var (left, right) = (MathF.Min(box.Left, _target.Left), MathF.Max(box.Right, _target.Right));
        // Moves the box's left edge to zero, scales, then moves it to the new left. With a target
        // 1000 wide and a box from 100 to 900, the scale is 1.25 and the edges land on 0 and 1000.
        var stretch = Matrix4x4.CreateTranslation(-box.Left, 0, 0) * Matrix4x4.CreateScale((right - left) / box.Width, 1, 1)
            * Matrix4x4.CreateTranslation(left, 0, 0);
        // The clip has to widen with the shape, or it would still cut it off at the screen's
        // edges.
        return pen with
        {
            ToPixels = pen.ToPixels * stretch,
            Clip = new SKRect(_target.Left, pen.Clip.Top, _target.Right, pen.Clip.Bottom),
        };
    }

    private void DrawDrawing(Picture picture, PictureSource.Drawing drawing, in Pen pen)
    {
        // Asks the budget before SizeOf when the library does not have the drawing yet; making its
        // sprite below is a second request.
        if ((!_drawings.Has(drawing) && !MayMake()) || _drawings.SizeOf(drawing) is not { } own) return;

        // A sliced drawing is made at its own size, because its cells are stretched only when
        // drawn.
        var size = picture.Slice > 0 ? own : Fitted(picture, own);
        if (!Obtain((drawing, size), DensityFor(picture, pen), () => _drawings.Art(drawing, size), out var sprite)) return;
        var centred = pen.Within(Matrix3x2.CreateTranslation((picture.Size - size) / 2));
        if (picture.Slice > 0) DrawSliced(picture, Aligned(pen), sprite, own);
        else DrawFilled(picture, Aligned(centred), sprite, SKRect.Create(size.X, size.Y));
    }

    private void DrawPortrait(Picture picture, PictureSource.Portrait portrait, in Pen pen)
    {
        if (!_portraits.TryGetValue(portrait, out var texture))
        {
            if (!MayMake()) return;

            // The first request renders the figure, which must not happen under the UI's clip and blending.
            _batch.End();
            _portraits[portrait] = texture = sceneArt.Portrait(portrait.Template, portrait.Silhouette);
            _batch.Resume();
        }

        if (_preparing) return;
        // A unit square fitted to the picture gives the largest square it holds, which the next
        // line centres.
        var size = Fitted(picture, Vector2.One);
        var box = SKRect.Create((picture.Width - size.X) / 2, (picture.Height - size.Y) / 2, size.X, size.Y);
        if (texture is { } found) DrawFilled(picture, pen, new Sprite(found, box), box);
    }

    /// <summary>
    /// The sprite of a key, made if it may be; says whether it is to be drawn, which it is not while a view is prepared.
    /// </summary>
    private bool Obtain(object key, float density, Func<IArt> art, out Sprite sprite)
    {
        sprite = default;
        // Looks in the cache first, so that a sprite already made neither uses up the budget nor
        // marks the view as lacking.
        if (!_sprites.Has(key, density) && !MayMake()) return false;

        sprite = _sprites.Get(key, density, art);
        return !_preparing;
    }

    private void DrawSliced(Picture picture, in Pen pen, in Sprite sprite, Vector2 own)
    {
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                _batch.Draw(pen, sprite, Cell(own, column, row), Cell(picture.Size, column, row));
            }
        }

        SKRect Cell(Vector2 size, int column, int row) =>
            new(Cut(size.X, column), Cut(size.Y, row), Cut(size.X, column + 1), Cut(size.Y, row + 1));

        // With a slice of 20, a length of 64 is cut at 20 and 44 and a length of 200 at 20 and
        // 180, so corners keep their size and the middle stretches from 24 to 160. In a length
        // under 40 both cuts meet at the half, which leaves no middle.
        float Cut(float length, int index) => index switch
        {
            0 => 0,
            1 => MathF.Min(picture.Slice, length / 2),
            2 => MathF.Max(length - picture.Slice, length / 2),
            _ => length,
        };
    }

    private void DrawFilled(Fillable widget, in Pen pen, in Sprite sprite, SKRect box)
    {
        var (amount, area) = (widget.FillAmount, sprite.Area);
        if (amount == 0) return;
        if (amount < 1 && widget.FillMethod is FillMethod.Clockwise or FillMethod.Anticlockwise)
        {
            _batch.DrawSector(pen, sprite, widget.FillMethod == FillMethod.Clockwise ? amount : -amount);
            return;
        }

        var (width, height) = (box.Width * amount, box.Height * amount);
        var cap = MathF.Min(width, box.Height) / 2;
        // Only the moving edge is cut; the others keep the sprite's area, which may reach beyond
        // the box.
        var piece = amount == 1 ? area : widget.FillMethod switch
        {
            FillMethod.Bar => area with { Right = box.Left + width - cap },
            FillMethod.Left => area with { Right = box.Left + width },
            FillMethod.Right => area with { Left = box.Right - width },
            FillMethod.Top => area with { Bottom = box.Top + height },
            _ => area with { Top = box.Bottom - height },
        };
        _batch.Draw(pen, sprite, piece, piece);
        if (amount == 1 || widget.FillMethod != FillMethod.Bar) return;

        // A bar's far end is drawn again at the cut, so it keeps its shape. For a 100 by 20 box
        // half full, the cap is 10: the piece stops at 40, and the sprite from 90 on is drawn from
        // there.
        var end = area with { Left = box.Right - cap };
        _batch.Draw(pen, sprite, end, SKRect.Create(piece.Right, end.Top, end.Width, end.Height));
    }
}
