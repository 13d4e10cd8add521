namespace NearMiss.Game.Content;

/// <summary>
/// A song's timeline: a whole number of bars of sixteenth-note steps, each a whole number of samples, so
/// the loop point falls exactly on a sample and every note that rings past the last bar wraps to the first.
/// </summary>
internal sealed class Song
{
    public Song(int bpm, int bars, int sampleRate)
    {
        if (sampleRate * 60 % (bpm * 4) != 0)
            throw new ArgumentException($"At {bpm} BPM a sixteenth is not a whole number of samples.", nameof(bpm));
        this.sampleRate = sampleRate;
        this.bars = bars;
        stepSamples = sampleRate * 60 / (bpm * 4);
        frames = bars * Score.StepsPerBar * stepSamples;
    }

    public int sampleRate { get; }
    public int bars { get; }
    public int stepSamples { get; }
    public int frames { get; }

    /// <summary>Absolute step numbers of every kick, for the side-chain.</summary>
    public List<int> kicks { get; } = [];

    public float[] Stem() => new float[frames];

    /// <summary>Several song-length buffers at once, cheaper than one by one (see <see cref="BufferOps.Allocate"/>).</summary>
    public float[][] Stems(int count) => BufferOps.Allocate(count, frames);

    public static int Step(int bar, int step = 0) => bar * Score.StepsPerBar + step;

    public void Play(Patch patch, float[] left, float[]? right, IEnumerable<NoteEvent> notes, float gate = 0.92f)
    {
        foreach (var n in notes)
        {
            var gateSamples = Math.Max(1, (int)(n.steps * stepSamples * gate));
            SynthVoice.Render(patch, left, right, n.step * stepSamples, gateSamples, Pitch.Frequency(n.midi),
                n.velocity, wrap: true, sampleRate);
        }
    }

    /// <summary>
    /// The notes struck together at <paramref name="step"/> and held for <paramref name="steps"/>; with
    /// <paramref name="side"/> set, only that side of a stereo patch (-1 left, +1 right) into one buffer.
    /// </summary>
    public void Chord(Patch patch, float[] dest, int side, int[] midi, int step, int steps, float velocity,
        float gate = 0.96f)
    {
        Span<float> frequencies = stackalloc float[midi.Length];
        for (var i = 0; i < midi.Length; i++) frequencies[i] = Pitch.Frequency(midi[i]);
        var start = step * stepSamples;
        var gateSamples = Math.Max(1, (int)(steps * stepSamples * gate));
        if (side == 0)
            SynthVoice.Render(patch, dest, null, start, gateSamples, frequencies, velocity, wrap: true, sampleRate);
        else
            SynthVoice.RenderSide(patch, dest, side > 0, start, gateSamples, frequencies, velocity, wrap: true, sampleRate);
    }

    /// <summary>One side (-1 left, +1 right) of a melody on a stereo patch.</summary>
    public void PlaySide(Patch patch, float[] dest, int side, IEnumerable<NoteEvent> notes, float gate = 0.92f)
    {
        foreach (var n in notes) Chord(patch, dest, side, [n.midi], n.step, n.steps, n.velocity, gate);
    }

    /// <summary>Stamps a drum hit on every step the 16-character bar pattern marks.</summary>
    public void Drum(float[] stem, float[] hit, int bar, string pattern, float gain = 1f, bool isKick = false)
    {
        foreach (var (step, velocity) in Score.Hits(pattern))
        {
            BufferOps.Stamp(stem, Step(bar, step) * stepSamples, hit, gain * velocity, wrap: true);
            if (isKick) kicks.Add(Step(bar, step));
        }
    }

    public Ducker Ducker(float release) => new(kicks.Select(k => k * stepSamples), frames, release, sampleRate);

    /// <summary>A noise sweep that climbs over <paramref name="barCount"/> bars into the downbeat after them.</summary>
    public void Riser(float[] stem, int startBar, int barCount, int seed, float gain = 1f)
    {
        var noise = new Noise(seed);
        var band = new Svf(400f, 2f, sampleRate);
        var length = barCount * Score.StepsPerBar * stepSamples;
        var start = Step(startBar) * stepSamples;
        for (var n = 0; n < length; n++)
        {
            var u = (float)n / length;
            if (n % 16 == 0) band.Set(300f * MathF.Pow(30f, u), 2.5f, sampleRate);
            var fadeEnd = MathF.Min(1f, (length - n) / (sampleRate * 0.01f));
            stem[(start + n) % frames] += band.BandPass(noise.Next()) * u * u * fadeEnd * gain;
        }
    }
}
