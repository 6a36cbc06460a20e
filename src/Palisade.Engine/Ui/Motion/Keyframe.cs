namespace Palisade.Engine.Ui;

/// <summary>One value of a track. Without a value it stands for whatever the property holds when the track begins.</summary>
internal sealed class Keyframe(float time, PropertyValue? value, string? label = null)
{
    public float Time => time;

    public string? Label => label;

    public PropertyValue? Value { get; set; } = value;
}
