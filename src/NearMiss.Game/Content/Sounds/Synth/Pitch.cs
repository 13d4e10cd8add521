namespace NearMiss.Game.Content;

/// <summary>Equal temperament at A4 = 440 Hz, and note names such as "C#5" or "Bb2" (MIDI numbering).</summary>
internal static class Pitch
{
    private static readonly int[] LetterSemitones = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    public static float Frequency(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    /// <summary>Pitch class 0..11 (C = 0) of a name such as "F#" or "Bb"; returns the characters it read.</summary>
    public static int PitchClass(string text, int at, out int read)
    {
        var letter = char.ToUpperInvariant(text[at]);
        if (letter is < 'A' or > 'G') throw new FormatException($"'{text}' is not a note name.");
        var pc = LetterSemitones[letter - 'A'];
        read = 1;
        if (at + 1 < text.Length && text[at + 1] is '#' or 'b')
        {
            pc += text[at + 1] == '#' ? 1 : -1;
            read = 2;
        }
        return (pc + 12) % 12;
    }

    public static int Midi(string name)
    {
        PitchClass(name, 0, out var read);
        if (!int.TryParse(name.AsSpan(read), out var octave)) throw new FormatException($"'{name}' has no octave.");
        // Spelled, not folded: Cb4 is B3 and B#3 is C4, as a musician reads them.
        var accidental = read == 2 ? (name[1] == '#' ? 1 : -1) : 0;
        return 12 * (octave + 1) + LetterSemitones[char.ToUpperInvariant(name[0]) - 'A'] + accidental;
    }
}
