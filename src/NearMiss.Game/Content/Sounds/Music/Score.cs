namespace NearMiss.Game.Content;

/// <summary>A note on the step grid (sixteenth notes): where it starts, how many steps it lasts, its pitch.</summary>
internal readonly record struct NoteEvent(int step, int steps, int midi, float velocity);

/// <summary>A melody placed in a song: from which bar, shifted by how many semitones, how hard, how loud.</summary>
internal readonly record struct Line(string melody, int bar, int transpose = 0, float velocity = 1f, float gain = 1f)
{
    public List<NoteEvent> Notes() => Score.Melody(melody, bar, transpose, velocity);
}

/// <summary>
/// The little text notation the songs are written in. Melodies: "C5:3 A4:3 - :2 | ..." (note:steps, "-"
/// a rest, "|" a bar line that must fall on a whole bar). Drum bars: 16 characters, "." silent, "1".."9"
/// and "X" rising velocities ("x" = 0.75, "o" = 0.45). Chords: "Am F C G", one chord name per bar.
/// </summary>
internal static class Score
{
    public const int StepsPerBar = 16;

    public static List<NoteEvent> Melody(string text, int startBar = 0, int transpose = 0, float velocity = 1f)
    {
        var notes = new List<NoteEvent>();
        var step = startBar * StepsPerBar;
        foreach (var token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|")
            {
                if (step % StepsPerBar != 0)
                    throw new FormatException($"Bar line at step {step} of \"{text}\" is not on a bar.");
                continue;
            }
            var colon = token.IndexOf(':');
            if (colon < 1 || !int.TryParse(token.AsSpan(colon + 1), out var steps) || steps <= 0)
                throw new FormatException($"'{token}' is not note:steps.");
            var name = token[..colon];
            if (name != "-") notes.Add(new NoteEvent(step, steps, Pitch.Midi(name) + transpose, velocity));
            step += steps;
        }
        return notes;
    }

    /// <summary>The steps (relative to the bar) and velocities of one 16-character drum bar.</summary>
    public static IEnumerable<(int step, float velocity)> Hits(string bar)
    {
        if (bar.Length != StepsPerBar) throw new FormatException($"Drum bar \"{bar}\" is not 16 steps.");
        for (var i = 0; i < bar.Length; i++)
        {
            var v = Velocity(bar[i]);
            if (v > 0f) yield return (i, v);
        }
    }

    public static Chord[] Chords(string text) =>
        [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Chord.Parse)];

    private static float Velocity(char c) => c switch
    {
        '.' => 0f,
        'X' => 1f,
        'x' => 0.75f,
        'o' => 0.45f,
        >= '1' and <= '9' => (c - '0') / 10f,
        _ => throw new FormatException($"'{c}' is not a drum step."),
    };
}
