namespace Palisade.Game;

/// <summary>The player's progress on one science track.</summary>
public sealed class ScienceAttributeData
{
    /// <summary>The id of the track's current row in the science table.</summary>
    public string ScienceId { get; set; } = "";

    public int Level { get; set; }

    /// <summary>1 while a timed upgrade runs, otherwise 0.</summary>
    public int StateTypes { get; set; }

    /// <summary>When the timed upgrade ends.</summary>
    public int CompleteTime { get; set; }

    /// <summary>The number of its <see cref="ScienceAdditionType"/>.</summary>
    public int ScienceType { get; set; }
}
