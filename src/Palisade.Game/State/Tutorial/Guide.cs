namespace Palisade.Game;

/// <summary>One step of the first tutorial, with the nodes of it that are still to play.</summary>
public sealed class Guide
{
    public int step { get; set; }

    public List<int> nodes { get; set; } = [];

    /// <summary>Beside each node the text id of its dialogue, or 0 when it shows only a pointer.</summary>
    public List<int> plots { get; set; } = [];
}
