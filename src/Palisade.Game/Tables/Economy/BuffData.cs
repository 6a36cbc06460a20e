namespace Palisade.Game.Table;

/// <summary>How long one grant of a buff lasts, in seconds.</summary>
public sealed record BuffData : TableRow
{
    public string Id { get; init; } = "";
    public int Time { get; init; }
}
