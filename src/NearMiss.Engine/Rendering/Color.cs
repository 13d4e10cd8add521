namespace NearMiss.Engine;

public struct Color(float r, float g, float b, float a = 1f)
{
    public float r = r, g = g, b = b, a = a;

    public static readonly Color white = new(1f, 1f, 1f);
    public static readonly Color black = new(0f, 0f, 0f);
    public static readonly Color clear = new(0f, 0f, 0f, 0f);
}
