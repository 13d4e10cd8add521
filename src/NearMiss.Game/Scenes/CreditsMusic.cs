namespace NearMiss.Game;

/// <summary>The credits' music: a slow, soft arpeggio over four chords that loops seamlessly.</summary>
internal static class CreditsMusic
{
    private const int Rate = AudioClip.DefaultSampleRate;
    private const float Beat = 0.5f;

    // Am, F, C, G as MIDI notes, four notes each, played up and down.
    private static readonly int[][] Chords = [[57, 60, 64, 69], [53, 57, 60, 65], [48, 55, 60, 64], [55, 59, 62, 67]];

    private static readonly Lazy<AudioClip> Made = new(Make);

    public static AudioClip Clip => Made.Value;

    private static AudioClip Make()
    {
        const int notesPerChord = 8;
        int noteSamples = (int)(Beat * Rate);
        var samples = new float[Chords.Length * notesPerChord * noteSamples];
        for (int c = 0; c < Chords.Length; c++)
        {
            for (int n = 0; n < notesPerChord; n++)
            {
                int step = n < 4 ? n : 7 - n;
                float freq = 440f * MathF.Pow(2f, (Chords[c][step] - 69) / 12f);
                int start = (c * notesPerChord + n) * noteSamples;
                // Each note rings on over the next two, wrapping round so the loop joins up.
                for (int i = 0; i < noteSamples * 3; i++)
                {
                    float t = i / (float)Rate;
                    float env = MathF.Min(1f, t * 40f) * MathF.Exp(-t * 2.2f);
                    float v = env * (MathF.Sin(MathF.Tau * freq * t) + 0.3f * MathF.Sin(MathF.Tau * freq * 2f * t)) * 0.12f;
                    samples[(start + i) % samples.Length] += v;
                }
                // A low root under each chord's first note.
                if (n == 0) Bass(samples, start, noteSamples * notesPerChord, 440f * MathF.Pow(2f, (Chords[c][0] - 12 - 69) / 12f));
            }
        }
        return new AudioClip("CreditsMusic", samples);
    }

    private static void Bass(float[] samples, int start, int length, float freq)
    {
        for (int i = 0; i < length; i++)
        {
            float t = i / (float)Rate;
            float env = MathF.Min(1f, t * 8f) * MathF.Min(1f, (length - i) / (float)(Rate / 4));
            samples[(start + i) % samples.Length] += env * MathF.Sin(MathF.Tau * freq * t) * 0.1f;
        }
    }
}
