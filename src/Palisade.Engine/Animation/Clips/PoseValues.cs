namespace Palisade.Engine;

/// <summary>What some channels of some targets are at one moment.</summary>
internal sealed class PoseValues : Dictionary<(string Target, Channel Channel), Vector3>
{
    public PoseValues()
    {
    }

    public PoseValues(PoseValues other) : base(other)
    {
    }
}
