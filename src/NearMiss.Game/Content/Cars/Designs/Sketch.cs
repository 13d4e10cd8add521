namespace NearMiss.Game;

/// <summary>Shorthand for the car sketches.</summary>
internal static class Sketch
{
    /// <summary>A profile point: z along the car (forward +), y up, metres.</summary>
    public static Vector2 P(float z, float y) => new(z, y);

    public static Color Hex(string hex) => Color.FromHex(hex);
}
