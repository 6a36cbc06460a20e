/*
 * Lays out the pose keys first, as a table of keys by target and channel, then lets an entry under
 * "tracks" replace the whole row of its channel, and last adds waves on top of either. Each row
 * becomes one Track, whose target index comes from the function passed in. Times are written as
 * fractions of the clip and stay so in tracks, while event times are turned into seconds.
 */
namespace Palisade.Engine;

/// <summary>Turns a clip's pose keys, tracks and waves into one track for each channel that moves.</summary>
internal sealed class MotionReader(PoseReader poses, Func<string, int> targetIndex)
{
    public Motion Read(ContentNode clip)
    {
        clip.AllowOnly("length", "loop", "ease", "base", "keys", "tracks", "waves", "events");
        var length = clip.Float("length") is var given and > 0 ? given : throw clip.Get("length").Error("must be above 0");

        var keys = ReadKeys(clip);
        foreach (var track in clip.EntriesOf("tracks"))
        {
            foreach (var (channel, factor) in Addressed(track)) keys[channel] = ReadTrack(track, channel.Item2, factor);
        }

        var waves = clip.EntriesOf("waves")
            .SelectMany(entry => Addressed(entry).SelectMany(side =>
                entry.Items.Select(wave => (side.Channel, Wave: ReadWave(wave, side.Factor)))))
            .ToLookup(pair => pair.Channel, pair => pair.Wave);
        // A channel with waves alone needs one key at rest, since tracks are made from the key
        // table and Track reads its first key without a check.
        foreach (var wave in waves) keys.TryAdd(wave.Key, [new(0, PoseReader.RestValue(wave.Key.Item2), default)]);

        return new Motion(clip.Key, length, clip.Bool("loop"),
            [.. keys.Select(track =>
                new Track(targetIndex(track.Key.Target), track.Key.Channel, track.Value, [.. waves[track.Key]]))],
            [.. clip.EntriesOf("events").SelectMany(moment =>
                moment.Items.Select(text => ReadEvent(text, TimeOf(moment) * length)))]);
    }

    private static IEnumerable<((string, Channel) Channel, Vector3 Factor)> Addressed(ContentNode entry)
    {
        if (entry.Key.Split('.') is not [var target, var name]) throw entry.Error("expected a name like Head.rotate");

        var channel = PoseReader.ReadChannel(entry, name);
        return PoseReader.Sides(target, channel).Select(side => ((side.Target, channel), side.Factor));
    }

    private static float TimeOf(ContentNode entry) => Fraction(entry.WithScalar(entry.Key));

    private static float Fraction(ContentNode time) =>
        time.AsFloat() is >= 0 and <= 1 and var part ? part : throw time.Error("a time is a fraction of the clip, from 0 to 1");

    private static Track.Key[] ReadTrack(ContentNode track, Channel channel, Vector3 factor)
    {
        // Visibility cannot be mixed, so it steps whatever ease is written.
        var ease = channel == Channel.Visible ? KeyEase.Step : track.Enum("ease", KeyEase.Linear);
        var values = track.IsMap ? track.Without("ease").Entries : track.Items;
        if (values.Count == 0) throw track.Error("there are no values");

        // A map gives its own times and may be out of order, hence the sort. A list is spread
        // evenly, so three values land at 0, 0.5 and 1, and a single one at 0.
        return [.. values.Select((value, i) => new Track.Key(
                track.IsMap ? TimeOf(value) : i / MathF.Max(values.Count - 1, 1),
                PoseReader.ReadValue(channel, value) * factor,
                ease))
            .OrderBy(key => key.Time)];
    }

    private static Track.Wave ReadWave(ContentNode wave, Vector3 factor)
    {
        wave.AllowOnly("by", "cycles", "phase", "hop");
        return new Track.Wave(wave.Get("by").AsVector3() * factor, wave.Float("cycles", 1), wave.Float("phase", 0),
            wave.Bool("hop"));
    }

    private static ClipEvent ReadEvent(ContentNode text, float time) => text.AsText().Split(' ') switch
    {
        [var name] => new ClipEvent(name, time),
        [var name, var number] => new ClipEvent(name, time, text.WithScalar(number).AsInt()),
        _ => throw text.Error("expected a name and at most one number"),
    };

    private Dictionary<(string Target, Channel Channel), Track.Key[]> ReadKeys(ContentNode clip)
    {
        var under = new PoseValues();
        poses.Lay(under, clip["base"]);
        var usualEase = clip.Enum("ease", KeyEase.Smooth);
        var written = clip.ItemsOf("keys");
        // A loop keeps one step free for the way back to its first key: four keys fall at 0, 0.25,
        // 0.5 and 0.75, but without a loop at 0, 1/3, 2/3 and 1.
        var steps = MathF.Max(written.Count - (clip.Bool("loop") ? 0 : 1), 1);

        var frames = new List<(float Time, KeyEase Ease, PoseValues Values)>();
        foreach (var key in written)
        {
            var time = key["t"] is { } t ? Fraction(t) : frames.Count / steps;
            if (frames.Count > 0 && time <= frames[^1].Time) throw key.Error("this key is not later than the one before");

            // Copied, so that this key's values do not leak into the base or the earlier frame.
            // Without "hold", a channel this key leaves out goes back to the base, not to the key
            // before.
            var values = new PoseValues(key.Bool("hold") && frames.Count > 0 ? frames[^1].Values : under);
            poses.Lay(values, key.IsMap ? key.Without("t", "ease", "hold") : key);
            frames.Add((time, key.Enum("ease", usualEase), values));
        }

        if (frames.Count == 0 || frames[0].Time > 0) frames.Insert(0, (0, usualEase, under));
        // An ease governs the arrival at its key, so the first frame's ease shapes this return to
        // the start.
        if (clip.Bool("loop") && frames[^1].Time < 1) frames.Add(frames[0] with { Time = 1 });

        // A channel that one frame names gets a key in every frame, with its rest value where it
        // is missing.
        return frames.SelectMany(frame => frame.Values.Keys).Distinct().ToDictionary(channel => channel, channel => frames
            .Select(frame => new Track.Key(
                frame.Time,
                frame.Values.GetValueOrDefault(channel, PoseReader.RestValue(channel.Channel)),
                channel.Channel == Channel.Visible ? KeyEase.Step : frame.Ease))
            .ToArray());
    }
}
