namespace Palisade.Game;

/// <summary>The colour grading of one look. The defaults change nothing.</summary>
public sealed class DayTimeData
{
    /// <summary>A label for whoever edits the scene; looks are found by their position in the list.</summary>
    public DayTime DayTime { get; set; }

    public Vector4 Lift { get; set; } = new(1, 1, 1, 0);
    public Vector4 Gamma { get; set; } = new(1, 1, 1, 0);
    public Vector4 Gain { get; set; } = new(1, 1, 1, 0);
    public float MixerRedOutRedIn { get; set; } = 100;
    public float MixerRedOutBlueIn { get; set; }
    public float MixerRedOutGreenIn { get; set; }
    public float Saturation { get; set; }
    public float Brightness { get; set; }
    public float Contrast { get; set; }

    public Vector3 RedMixer => new(MixerRedOutRedIn, MixerRedOutGreenIn, MixerRedOutBlueIn);
}
