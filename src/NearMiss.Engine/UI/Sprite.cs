namespace NearMiss.Engine;

public enum SpriteShape
{
    Rectangle,
    RoundedRectangle,
    Circle,
    Texture,
}

/// <summary>What an image shows: a drawn shape, or a picture made in code.</summary>
public sealed class Sprite
{
    public string name = "";
    public SpriteShape shape = SpriteShape.RoundedRectangle;
    public float cornerRadius = 12f;
    public Texture2D? texture;

    public static Sprite Shape(SpriteShape shape, float cornerRadius = 12f) =>
        new() { name = shape.ToString(), shape = shape, cornerRadius = cornerRadius };

    public static Sprite FromTexture(Texture2D texture) =>
        new() { name = texture.name, shape = SpriteShape.Texture, texture = texture };
}
