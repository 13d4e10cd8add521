namespace NearMiss.Engine.Tests;

/// <summary>The pair table's own map against the framework's dictionary, through adds, replacements and removals.</summary>
public class PairMapTests
{
    [Theory]
    [InlineData(1, 40, 30)]       // a few keys, many collisions of runs when entries are removed
    [InlineData(2, 400, 200)]     // enough keys that the table grows several times
    public void Agrees_with_a_dictionary_through_random_churn(int seed, int serials, int spread)
    {
        var rng = new Random(seed);
        var map = new PairMap();
        var reference = new Dictionary<long, Pair>();
        for (int step = 0; step < 50_000; step++)
        {
            int a = rng.Next(1, serials), b = a + rng.Next(1, spread);
            long key = Pair.MakeKey(a, b);
            switch (rng.Next(3))
            {
                case 0:
                    var pair = new Pair();
                    map.Set(key, pair);
                    reference[key] = pair;
                    break;
                case 1:
                    Assert.Equal(reference.Remove(key), map.Remove(key));
                    break;
                default:
                    bool found = map.TryGetValue(key, out var got);
                    Assert.Equal(reference.TryGetValue(key, out var expected), found);
                    if (found) Assert.Same(expected, got);
                    break;
            }
            Assert.Equal(reference.Count, map.Count);
        }
        foreach (var (key, pair) in reference)
        {
            Assert.True(map.TryGetValue(key, out var got));
            Assert.Same(pair, got);
        }
        map.Clear();
        Assert.Equal(0, map.Count);
        Assert.False(map.TryGetValue(reference.Keys.First(), out _));
    }
}
