namespace NearMiss.Engine;

/// <summary>
/// Pairs by key (two collider serials, never zero), in one open-addressed table: a crowd in touch looks up
/// every one of its pairs each step, and this costs a multiply and usually one probe.
/// </summary>
internal sealed class PairMap
{
    private long[] _keys = new long[1024];
    private Pair?[] _values = new Pair?[1024];
    private int _shift = 64 - 10;

    public int Count { get; private set; }

    public bool TryGetValue(long key, out Pair pair)
    {
        var keys = _keys;
        int mask = keys.Length - 1;
        for (int i = Slot(key); ; i = (i + 1) & mask)
        {
            long k = keys[i];
            if (k == key)
            {
                pair = _values[i]!;
                return true;
            }
            if (k == 0)
            {
                pair = null!;
                return false;
            }
        }
    }

    /// <summary>Adds the pair under the key, or puts it in place of the one there.</summary>
    public void Set(long key, Pair pair)
    {
        if ((Count + 1) * 2 > _keys.Length) Grow();
        int mask = _keys.Length - 1;
        int i = Slot(key);
        while (_keys[i] != 0 && _keys[i] != key) i = (i + 1) & mask;
        if (_keys[i] == 0) Count++;
        _keys[i] = key;
        _values[i] = pair;
    }

    public bool Remove(long key)
    {
        var keys = _keys;
        int mask = keys.Length - 1;
        int i = Slot(key);
        while (keys[i] != key)
        {
            if (keys[i] == 0) return false;
            i = (i + 1) & mask;
        }
        // Close the gap: later entries of the same run move back unless they already sit at or after their slot.
        int gap = i;
        for (int j = (i + 1) & mask; keys[j] != 0; j = (j + 1) & mask)
        {
            int home = Slot(keys[j]);
            if (((j - home) & mask) < ((j - gap) & mask)) continue;
            keys[gap] = keys[j];
            _values[gap] = _values[j];
            gap = j;
        }
        keys[gap] = 0;
        _values[gap] = null;
        Count--;
        return true;
    }

    public void Clear()
    {
        Array.Clear(_keys);
        Array.Clear(_values);
        Count = 0;
    }

    private int Slot(long key) => (int)((ulong)key * 0x9E3779B97F4A7C15UL >> _shift);

    private void Grow()
    {
        var keys = _keys;
        var values = _values;
        _keys = new long[keys.Length * 2];
        _values = new Pair?[keys.Length * 2];
        _shift--;
        Count = 0;
        for (int i = 0; i < keys.Length; i++)
            if (keys[i] != 0) Set(keys[i], values[i]!);
    }
}
