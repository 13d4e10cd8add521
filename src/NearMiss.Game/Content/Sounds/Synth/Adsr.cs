using System.Runtime.CompilerServices;

namespace NearMiss.Game.Content;

/// <summary>
/// Per-sample ADSR envelope: linear attack, exponential decay and release (they sound natural and cost a
/// multiply). Decay and release times are the time to fall about 60 dB.
/// </summary>
internal struct Adsr
{
    private const float SixtyDb = 6.9f;

    private readonly float attackStep;
    private readonly float decayCoef;
    private readonly float sustain;
    private readonly float releaseCoef;
    private readonly int gate;
    private float level;
    private int position;
    private bool attacking;

    public Adsr(float attack, float decay, float sustain, float release, int gateSamples, int sampleRate)
    {
        attackStep = attack <= 0f ? 1f : 1f / (attack * sampleRate);
        decayCoef = Coefficient(decay, sampleRate);
        releaseCoef = Coefficient(release, sampleRate);
        this.sustain = sustain;
        gate = gateSamples;
        ReleaseSamples = Math.Max(1, (int)(release * sampleRate));
        level = 0f;
        position = 0;
        attacking = true;
    }

    /// <summary>Samples the note sounds after its gate closes.</summary>
    public int ReleaseSamples { get; }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next()
    {
        if (position++ >= gate)
        {
            level *= releaseCoef;
            return level;
        }
        if (attacking)
        {
            level += attackStep;
            if (level >= 1f)
            {
                level = 1f;
                attacking = false;
            }
            return level;
        }
        level = sustain + (level - sustain) * decayCoef;
        return level;
    }

    private static float Coefficient(float seconds, int sampleRate) =>
        seconds <= 0f ? 0f : MathF.Exp(-SixtyDb / (seconds * sampleRate));
}
