namespace NearMiss.Game.Content;

/// <summary>
/// Seeded xorshift noise. A struct so a voice can carry its own stream with no allocation, and so the same
/// seed always yields the same sound on every run.
/// </summary>
internal struct Noise
{
    private uint state;

    public Noise(int seed)
    {
        // Spread neighbouring seeds apart (splitmix64 finaliser); xorshift dislikes small, similar states.
        var z = (ulong)(uint)seed + 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        z ^= z >> 31;
        state = (uint)z | 1u;
    }

    private uint NextBits()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }

    /// <summary>White noise in -1..1.</summary>
    public float Next() => (int)NextBits() * (1f / 2147483648f);

    /// <summary>Uniform in 0..1.</summary>
    public float Unit() => (NextBits() >> 8) * (1f / 16777216f);

    public float Range(float min, float max) => min + (max - min) * Unit();

    public int Below(int count) => (int)(Unit() * count) % count;
}
