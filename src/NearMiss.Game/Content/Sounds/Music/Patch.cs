namespace NearMiss.Game.Content;

/// <summary>
/// The knobs of the subtractive voice: oscillators (with unison detune), a low-pass filter with its own
/// decaying envelope, an amplitude ADSR and delayed vibrato. One record per instrument of a song.
/// </summary>
internal sealed record Patch
{
    public Wave wave { get; init; } = Wave.Saw;

    /// <summary>1 to 3 oscillators; with 2 or more they are spread left and right.</summary>
    public int unison { get; init; } = 1;

    public float detuneCents { get; init; }

    /// <summary>Level of a sine one octave below, for weight under a bass or a lead.</summary>
    public float sub { get; init; }

    public float cutoff { get; init; } = 2000f;

    /// <summary>Hz added to the cutoff at the start of a note, decaying over <see cref="filterDecay"/>.</summary>
    public float filterEnv { get; init; }

    public float filterDecay { get; init; } = 0.2f;

    public float resonance { get; init; } = 0.7f;

    public float attack { get; init; } = 0.005f;

    public float decay { get; init; } = 0.3f;

    public float sustain { get; init; } = 0.8f;

    public float release { get; init; } = 0.15f;

    public float vibratoCents { get; init; }

    public float vibratoRate { get; init; } = 5.5f;

    public float vibratoDelay { get; init; } = 0.3f;

    public float gain { get; init; } = 1f;
}
