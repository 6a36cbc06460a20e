namespace Palisade.Engine;

/// <summary>Asks for a coloured contour round everything drawn at and below its object.</summary>
public sealed class Outline : Component
{
    public Color Color { get; set; } = Color.White;
    public bool IsOn { get; set; }

    public void Show(Color color) => (Color, IsOn) = (color, true);

    public void Hide() => IsOn = false;
}
