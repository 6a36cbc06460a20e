namespace Palisade.Game;

/// <summary>A line with particles at its ends, whose texture runs both along and across it.</summary>
public sealed class UvMove : SparkingLine
{
    public float U_Speed { get; set; }

    public float V_Speed { get; set; }

    protected override Vector2 ScrollSpeed => new(U_Speed, V_Speed);
}
