namespace Palisade.Engine.Ui;

/// <summary>A painted box, ellipse or polygon. With no paint it is a tap area, a marker, or a place for a scene object.</summary>
public sealed class Shape : Fillable
{
    public ShapeStyle Style { get; set; } = new();

    /// <summary>A scene object drawn with its origin at the middle of this shape.</summary>
    public SceneObjectHolder? Holder
    {
        get;
        set
        {
            if (value?.Place is { } former && former != this) former.Holder = null;
            field?.Place = null;
            field = value;
            value?.Place = this;
        }
    }

    /// <summary>How many UI units one unit of the held object measures.</summary>
    public float HolderScale { get; set; } = 100;

    private protected override bool SolidByNature =>
        Style.Fill.Items.Count > 0 && Style.Kind != ShapeKind.Rays || base.SolidByNature;

    private protected override bool Contains(Vector2 point) =>
        Style.Kind == ShapeKind.Ellipse ? (point / Size * 2 - Vector2.One).LengthSquared() <= 1 : base.Contains(point);
}
