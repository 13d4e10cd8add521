namespace NearMiss.Engine;

/// <summary>The game's one random source; --seed makes every draw repeatable.</summary>
public static class Rng
{
    private static System.Random _random = new(0);

    public static void Seed(int seed) => _random = new System.Random(seed);

    /// <summary>Whole numbers from min up to but not including max; min when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>Both bounds included.</summary>
    public static float Range(float min, float max)
    {
        if (max <= min) return min;
        float t = (float)(_random.Next(0, int.MaxValue) / (double)(int.MaxValue - 1));
        return min + (max - min) * MathF.Min(t, 1f);
    }

    public static float value => Range(0f, 1f);

    public static Vector2 insideUnitCircle
    {
        get
        {
            float a = Range(0f, MathF.PI * 2f), r = MathF.Sqrt(value);
            return new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
    }
}
