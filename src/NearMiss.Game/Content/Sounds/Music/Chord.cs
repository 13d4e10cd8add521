namespace NearMiss.Game.Content;

/// <summary>A chord as a root pitch class and intervals, voiced into whatever register a part plays in.</summary>
internal readonly record struct Chord(int root, int[] intervals)
{
    private static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["sus2"] = [0, 2, 7],
        ["sus4"] = [0, 5, 7],
    };

    public static Chord Parse(string name)
    {
        var root = Pitch.PitchClass(name, 0, out var read);
        if (!Qualities.TryGetValue(name[read..], out var intervals))
            throw new FormatException($"Unknown chord quality in '{name}'.");
        return new Chord(root, intervals);
    }

    /// <summary>
    /// Close position inside the octave starting at <paramref name="low"/> (MIDI). Keeping every chord in one
    /// window gives smooth voice leading for free: common tones stay put, the rest move by small steps.
    /// </summary>
    public int[] Voicing(int low)
    {
        var notes = new int[intervals.Length];
        for (var i = 0; i < notes.Length; i++) notes[i] = InWindow((root + intervals[i]) % 12, low);
        Array.Sort(notes);
        return notes;
    }

    /// <summary>The root inside the octave starting at <paramref name="low"/>.</summary>
    public int Bass(int low) => InWindow(root, low);

    private static int InWindow(int pitchClass, int low) => low + ((pitchClass - low) % 12 + 12) % 12;
}
