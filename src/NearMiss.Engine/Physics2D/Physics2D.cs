namespace NearMiss.Engine;

/// <summary>Settings of the flat bodies.</summary>
public static class Physics2D
{
    /// <summary>A free body turning slower than this (degrees per second) comes to rest.</summary>
    public static float angularSleepTolerance = 2f;
}
