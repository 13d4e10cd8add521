namespace NearMiss.Engine;

/// <summary>A rectangle in canvas reference pixels: top-left corner and size, y pointing down.</summary>
public readonly record struct UIRect(Vector2 Position, Vector2 Size)
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    public static readonly UIRect Reference = new(Vector2.Zero, new Vector2(ReferenceWidth, ReferenceHeight));

    public float X => Position.X;
    public float Y => Position.Y;
    public float Width => Size.X;
    public float Height => Size.Y;
    public float XMax => Position.X + Size.X;
    public float YMax => Position.Y + Size.Y;
    public Vector2 Center => Position + Size * 0.5f;

    public bool Contains(Vector2 p) => p.X >= X && p.Y >= Y && p.X <= XMax && p.Y <= YMax;

    public bool Overlaps(UIRect other) => X < other.XMax && other.X < XMax && Y < other.YMax && other.Y < YMax;

    /// <summary>The point at a fraction of the rectangle: (0,0) top-left, (1,1) bottom-right.</summary>
    public Vector2 PointAt(Vector2 fraction) => Position + fraction * Size;

    /// <summary>The axis-aligned box around this rectangle once a matrix has moved it.</summary>
    public UIRect TransformBounds(in Matrix3x2 m)
    {
        if (m.IsIdentity) return this;
        var a = Vector2.Transform(Position, m);
        var b = Vector2.Transform(new Vector2(XMax, Y), m);
        var c = Vector2.Transform(new Vector2(XMax, YMax), m);
        var d = Vector2.Transform(new Vector2(X, YMax), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new UIRect(min, max - min);
    }
}
