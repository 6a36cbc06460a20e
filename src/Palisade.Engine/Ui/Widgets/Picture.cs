namespace Palisade.Engine.Ui;

/// <summary>Shows a picture, fixed by the screen file or loaded by code.</summary>
public sealed class Picture : Fillable
{
    /// <summary>"Package/item", with or without "ui://", an opaque address or a "UI/item" path; empty for none.</summary>
    public override string Icon
    {
        get;
        set
        {
            if (value == field) return;
            field = value;
            Source = value == "" ? null : UiRoot.Current.Screens.LoadPicture(value);
        }
    } = "";

    public PictureSource? Source { get; private set; }

    /// <summary>Fills the box, instead of fitting into it in the picture's own proportions.</summary>
    public bool Stretch { get; set; }

    /// <summary>The width of a border that keeps its size when the picture is stretched; 0 for none.</summary>
    public float Slice { get; set; }

    /// <summary>Shows an image file from outside the content, decoded to that size.</summary>
    public void ShowPhoto(byte[] file, Vector2 size)
    {
        Icon = "";
        Source = new PictureSource.Photo(file, size);
    }
}
