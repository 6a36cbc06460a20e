/*
 * Turns note text into timed frequencies. Read walks the bars word by word and keeps a running
 * time in steps; Semitone turns each name into a number, and Hertz turns that into a pitch. Where
 * a bar has a chord, its names are steps of that chord, otherwise they are notes with an octave.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Palisade.Engine;

/// <summary>Reads a layer's notes: a written tune, or a pattern that follows a row of chords.</summary>
internal static partial class Score
{
    /// <summary>
    /// A letter's place is its semitone above C, with blanks for the black keys: E is at 4, F at 5.
    /// </summary>
    private const string Scale = "C D EF G A B";

    /// <summary>The notes with their times in steps, and the steps that they take in all.</summary>
    public static (List<Note> Notes, float Steps) Read(ContentNode layer, int stepsPerBar)
    {
        var source = layer.Get("notes");
        var bars = source.AsText().Split('|');
        var chords = layer.Text("chords", "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var (notes, now) = (new List<Note>(), 0f);
        // The longer row sets the count. Bars repeat under the chords: two bars under four chords
        // play twice.
        for (var bar = 0; bar < Math.Max(bars.Length, chords.Length); bar++)
        {
            var barStart = now;
            foreach (var word in bars[bar % bars.Length].Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries))
            {
                // "C4+E4:2 - G4" sounds C4 and E4 together for 2 steps, rests for 1 and plays G4
                // at step 3, 4 steps in all.
                var parts = word.Split(':');
                var steps = parts.Length > 1 ? float.Parse(parts[1], CultureInfo.InvariantCulture) : 1;
                foreach (var name in parts[0].Split('+').Where(name => name != "-"))
                {
                    var hertz = name == "x" ? 1 : Hertz(Semitone(name, chords.ElementAtOrDefault(bar), layer));
                    notes.Add(new Note(now, steps, hertz));
                }

                now += steps;
            }

            // A stepsPerBar of 0 turns this check off.
            if (stepsPerBar > 0 && now - barStart != stepsPerBar) throw source.Error($"bar {bar + 1} has {now - barStart} steps");
        }

        return (notes, now);
    }

    /// <summary>
    /// Semitone 57 is A4: 9 for the letter and 12 for each of 4 octaves.
    /// </summary>
    private static float Hertz(int semitone) => 440 * MathF.Pow(2, (semitone - 57) / 12f);

    private static int Semitone(string name, string? chord, ContentNode layer)
    {
        var match = PitchName().Match(chord ?? name);
        if (!match.Success) throw layer.Error($"'{chord ?? name}' is no note or chord");

        var root = Scale.IndexOf(match.Groups[1].Value[0]) + match.Groups[2].Value switch { "#" => 1, "b" => -1, _ => 0 };
        if (chord is null) return root + 12 * (match.Groups[3].Value[0] - '0');

        // Chord Am at octave 3 with the name "3" gives 9 + 36 + 3 = 48, which is C4.
        var third = match.Groups[3].Value == "m" ? 3 : 4;
        return root + 12 * layer.Int("octave") + name switch
        {
            "1" => 0,
            "3" => third,
            "5" => 7,
            "8" => 12,
            "10" => 12 + third,
            _ => throw layer.Error($"'{name}' is none of the chord steps 1, 3, 5, 8 and 10"),
        };
    }

    [GeneratedRegex(@"^([A-G])([#b]?)(\d|m|)$")]
    private static partial Regex PitchName();

    public readonly record struct Note(float Start, float Steps, float Hertz);
}
