/*
 * Works out a channel's value at a time from its keys, adds the waves and writes the result into
 * that channel's part of the pose, leaving the other parts alone.
 */
namespace Palisade.Engine;

/// <summary>One channel of one object over a clip: keys, with waves on top. Times are fractions of the clip.</summary>
internal sealed record Track(int Target, Channel Channel, Track.Key[] Keys, Track.Wave[] Waves)
{
    public readonly record struct Key(float Time, Vector3 Value, KeyEase Ease);

    public readonly record struct Wave(Vector3 By, float Cycles, float Phase, bool Hop);

    public void Sample(float time, ref Pose pose)
    {
        var value = KeyedValue(time);
        foreach (var wave in Waves)
        {
            var angle = (time * wave.Cycles + wave.Phase) * MathF.Tau;
            // Half the angle without its sign makes a hop rise to By and return to zero once a
            // cycle, never crossing to the other side.
            value += wave.By * (wave.Hop ? MathF.Abs(MathF.Sin(angle / 2)) : MathF.Sin(angle));
        }

        switch (Channel)
        {
            case Channel.At: pose.Offset = value; break;
            case Channel.Rotate: pose.Turn = Quaternion.Euler(value); break;
            case Channel.Scale: pose.Scale = value; break;
            // Tint and Alpha share one vector, so each keeps the other's part.
            case Channel.Tint: pose.Tint = new Vector4(value, pose.Tint.W); break;
            case Channel.Alpha: pose.Tint = pose.Tint with { W = Math.Clamp(value.X, 0, 1) }; break;
            case Channel.Visible: pose.Visible = value.X == 0 ? null : value.X > 0; break;
        }
    }

    private Vector3 KeyedValue(float time)
    {
        if (time < Keys[0].Time) return Keys[0].Value;
        for (var i = 1; i < Keys.Length; i++)
        {
            var (from, to) = (Keys[i - 1], Keys[i]);
            if (time < to.Time)
            {
                // Earlier keys are already passed here, so from.Time <= time < to.Time and the
                // divisor is above 0, even where two keys share a time.
                return Vector3.Lerp(from.Value, to.Value, to.Ease.Apply((time - from.Time) / (to.Time - from.Time)));
            }
        }

        return Keys[^1].Value;
    }
}
