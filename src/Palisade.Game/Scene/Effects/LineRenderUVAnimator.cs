namespace Palisade.Game;

/// <summary>A line with particles at its ends, whose texture runs along it.</summary>
public sealed class LineRenderUVAnimator : SparkingLine
{
    public int uvSpeed { get; set; } = 3;

    protected override Vector2 ScrollSpeed => new(uvSpeed, 0);
}
