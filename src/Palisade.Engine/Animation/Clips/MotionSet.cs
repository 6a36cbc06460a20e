namespace Palisade.Engine;

/// <summary>The motions of one definition, and the bones and objects that their tracks point to by index.</summary>
internal sealed class MotionSet
{
    private readonly List<string> _targets = [];

    public MotionSet(ContentNode definition)
    {
        definition.AllowOnly("poses", "clips", "parameters", "layers", "fade");
        var reader = new MotionReader(new PoseReader(definition), Register);
        Motions = [.. definition.Get("clips").Entries.Select(reader.Read)];
        if (Motions.Length == 0) throw definition.Error("there are no clips");

        Fade = definition.Float("fade", 0.1f);
        Channels = Motions.SelectMany(motion => motion.Tracks).Select(track => (track.Target, track.Channel)).ToHashSet();
    }

    public Motion[] Motions { get; }

    public IReadOnlyList<string> Targets => _targets;

    /// <summary>What any of the motions changes.</summary>
    public IReadOnlySet<(int Target, Channel Channel)> Channels { get; }

    /// <summary>Seconds over which one clip gives way to the next.</summary>
    public float Fade { get; }

    public int IndexOf(string target) => _targets.IndexOf(target);

    private int Register(string target)
    {
        if (!_targets.Contains(target)) _targets.Add(target);
        return IndexOf(target);
    }
}
