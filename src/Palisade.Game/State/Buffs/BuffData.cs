/*
 * Pairs a buff's id with its remaining seconds, which BufferService adds to and counts down.
 */
namespace Palisade.Game;

/// <summary>One running buff.</summary>
public sealed class BuffData(string buffId)
{
    public BuffData() : this("")
    {
    }

    public string BuffId { get; set; } = buffId;

    /// <summary>Seconds left.</summary>
    public int LeftTime { get; set; }
}
