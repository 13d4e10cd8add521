namespace NearMiss.Game;

/// <summary>
/// A small seeded sequence for placing scenery: the same seed always dresses a segment the same way,
/// independent of the race's own random draws.
/// </summary>
internal struct Scatter
{
    private uint _state;

    public Scatter(int seed)
    {
        _state = unchecked((uint)seed * 2654435761u) ^ 0x9E3779B9u;
        if (_state == 0) _state = 1;
        Next();
    }

    /// <summary>0 (inclusive) to 1 (exclusive).</summary>
    public float Next()
    {
        var x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x >> 8) / 16777216f;
    }

    public float Range(float min, float max) => min + (max - min) * Next();

    /// <summary>An int from <paramref name="min"/> up to but not including <paramref name="max"/>.</summary>
    public int Range(int min, int max) => Math.Min(max - 1, min + (int)(Next() * (max - min)));

    public bool Chance(float probability) => Next() < probability;

    public float Sign() => Next() < 0.5f ? -1f : 1f;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    /// <summary>The colour made up to <paramref name="amount"/> lighter or darker, so repeated props do not look stamped.</summary>
    public Color Vary(Color color, float amount = 0.08f)
    {
        var k = 1f + Range(-amount, amount);
        return new Color(color.r * k, color.g * k, color.b * k, color.a);
    }
}
