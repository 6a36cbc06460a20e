namespace Palisade.Game.Oribel;

/// <summary>How many the player holds of one kind of item.</summary>
public sealed class Prop
{
    public string Id { get; set; } = "";

    public int Num { get; set; }
}
