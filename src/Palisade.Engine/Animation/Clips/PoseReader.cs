/*
 * Turns written poses into values by target and channel. Lay goes through a pose's items,
 * following names by calling itself and handing maps to LayMap, which calls Lay again for the pose
 * a map builds on. Later values replace earlier ones channel by channel, and channels not
 * mentioned keep what they had.
 */
namespace Palisade.Engine;

/// <summary>Reads poses, which may build on the named poses of their definition.</summary>
internal sealed class PoseReader(ContentNode definition)
{
    private const int DeepestNesting = 20;

    /// <summary>Visibility is 1 for shown, -1 for hidden and 0 for "as at rest".</summary>
    public static Vector3 RestValue(Channel channel) =>
        channel is Channel.At or Channel.Rotate or Channel.Visible ? Vector3.Zero : Vector3.One;

    public static Vector3 ReadValue(Channel channel, ContentNode value) => channel switch
    {
        Channel.Tint => value.AsColor().Rgb,
        Channel.Visible => new Vector3(value.AsBool() ? 1 : -1),
        _ => value.AsVector3(),
    };

    public static Channel ReadChannel(ContentNode field, string name) => field.WithScalar(name).AsEnum<Channel>();

    /// <summary>"Arm*" stands for ArmR and, reflected, ArmL.</summary>
    public static (string Target, Vector3 Factor)[] Sides(string target, Channel channel) =>
        target.EndsWith('*')
            ? [($"{target[..^1]}R", Vector3.One), ($"{target[..^1]}L", Reflection(channel))]
            : [(target, Vector3.One)];

    /// <summary>Lays a pose, a pose's name or a list of either over the given values.</summary>
    public void Lay(PoseValues values, ContentNode? pose, int depth = 0)
    {
        if (pose is null) return;
        // The depth grows with each name or base pose followed, so a cycle ends in this error and
        // not in a stack overflow.
        if (depth > DeepestNesting) throw pose.Error("this pose contains itself");

        foreach (var item in pose.Items)
        {
            if (item.IsScalar) Lay(values, Named(item), depth + 1);
            else LayMap(values, item, depth);
        }
    }

    private static Vector3 Reflection(Channel channel) =>
        channel switch { Channel.At => Symmetry.Position, Channel.Rotate => Symmetry.Angles, _ => Vector3.One };

    /// <summary>
    /// Only a final capital L or R marks a side, so Head stays Head when mirrored.
    /// </summary>
    private static string OtherSide(string target) => target switch
    {
        [.. var stem, 'L'] => $"{stem}R",
        [.. var stem, 'R'] => $"{stem}L",
        _ => target,
    };

    /// <summary>
    /// The name "rest" yields an empty pose, which lays nothing and so does not reset values laid
    /// before it.
    /// </summary>
    private ContentNode Named(ContentNode name) => name.AsText() == "rest"
        ? definition.WithChildren([])
        : definition["poses"]?[name.AsText()] ?? throw name.Error($"there is no pose '{name.AsText()}'");

    private void LayMap(PoseValues values, ContentNode pose, int depth)
    {
        // Gathered apart from the given values, so that "mirror" turns over this map and its base
        // pose but not what was laid earlier.
        var own = new PoseValues();
        Lay(own, pose["pose"], depth + 1);
        foreach (var entry in pose.Without("pose", "mirror").Entries)
        {
            // An entry that is no map is a rotation, and a bare number is its X part: 30 becomes
            // (30, 0, 0).
            foreach (var field in entry.IsMap ? entry.Entries : [entry])
            {
                var channel = entry.IsMap ? ReadChannel(field, field.Key) : Channel.Rotate;
                var value = !entry.IsMap && field.IsScalar ? new Vector3(field.AsFloat(), 0, 0) : ReadValue(channel, field);
                foreach (var (target, factor) in Sides(entry.Key, channel)) own[(target, channel)] = value * factor;
            }
        }

        var mirror = pose.Bool("mirror");
        foreach (var ((target, channel), value) in own)
        {
            values[(mirror ? OtherSide(target) : target, channel)] = mirror ? value * Reflection(channel) : value;
        }
    }
}
