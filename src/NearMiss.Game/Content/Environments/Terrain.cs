namespace NearMiss.Game;

/// <summary>Ground, fields, hills, rocks and dunes beside the road.</summary>
internal static class Terrain
{
    private const float Length = EnvironmentKit.SegmentLength;

    /// <summary>Far enough out that the ground's edge is lost in the fog before the screen's edge.</summary>
    public const float FarX = 420f;

    /// <summary>A flat strip of ground along the whole segment on one side (<paramref name="side"/> = -1 left, +1 right).</summary>
    public static void Strip(MeshBuilder b, float side, float fromX, float toX, Color color, float y = 0f)
    {
        var width = toX - fromX;
        if (width <= 0f) return;
        b.AddPlane(new Vector2(width, Length), new Vector3(side * (fromX + width / 2f), y, Length / 2f), color);
    }

    /// <summary>Ground on both sides from <paramref name="fromX"/> to the far edge.</summary>
    public static void Ground(SceneryCanvas c, Color color, float fromX = RoadBed.KerbOuter, float toX = FarX)
    {
        foreach (var side in RoadBed.Sides)
            Strip(c.props, side, fromX, toX, color);
    }

    /// <summary>A crop field: a low block standing on the ground so it reads as a surface with a height.</summary>
    public static void Field(MeshBuilder b, float x0, float x1, float z0, float z1, float height, Color color)
    {
        b.AddBox(new Vector3(MathF.Abs(x1 - x0), height, z1 - z0), new Vector3((x0 + x1) / 2f, height / 2f, (z0 + z1) / 2f), color);
    }

    /// <summary>A rounded hill: the top of a squashed globe.</summary>
    public static void Hill(MeshBuilder b, Vector3 at, float radius, float height, Color color, float stretchZ = 1f)
    {
        b.AddSphere(1f, 8, 6, Vector3.Zero, color, Place.Scaled(at, new Vector3(radius, height, radius * stretchZ)));
    }

    /// <summary>A faceted boulder of about <paramref name="size"/> metres.</summary>
    public static void Rock(SceneryCanvas c, Vector3 at, float size, Color color)
    {
        ref var r = ref c.random;
        var scale = new Vector3(size * r.Range(0.8f, 1.3f), size * r.Range(0.45f, 0.8f), size * r.Range(0.7f, 1.2f));
        c.props.AddSphere(1f, 5, 3, Vector3.Zero, r.Vary(color, 0.1f), Place.Scaled(at, scale, r.Range(0f, 360f)));
    }

    /// <summary>A long wind-shaped sand dune, steep on its lee side.</summary>
    public static void Dune(MeshBuilder b, Vector3 at, float length, float width, float height, float yaw, Color color)
    {
        b.AddSphere(1f, 7, 4, Vector3.Zero, color, Place.Scaled(at, new Vector3(width, height, length), yaw));
    }

    /// <summary>A flat-topped mesa: a tapered block of layered rock.</summary>
    public static void Mesa(MeshBuilder b, Vector3 foot, float width, float depth, float height, Color rock, Color band)
    {
        b.AddTaperedBox(new Vector2(width, depth), new Vector2(width * 0.8f, depth * 0.8f), height * 0.55f, foot + new Vector3(0f, height * 0.275f, 0f), rock);
        b.AddTaperedBox(new Vector2(width * 0.8f, depth * 0.8f), new Vector2(width * 0.7f, depth * 0.7f), height * 0.2f, foot + new Vector3(0f, height * 0.65f, 0f), band);
        b.AddTaperedBox(new Vector2(width * 0.7f, depth * 0.7f), new Vector2(width * 0.62f, depth * 0.62f), height * 0.25f, foot + new Vector3(0f, height * 0.875f, 0f), rock);
    }
}
