namespace NearMiss.Game;

/// <summary>
/// One traffic car's proportions as a designer would sketch them: a side outline (z forward, y up, metres,
/// the body's centre at z = 0 on the ground), a glasshouse, the axles, the lamps and its paint choices.
/// </summary>
internal sealed class TrafficDesign
{
    public required TrafficKind kind;
    public required float width;
    public required float height;

    /// <summary>The lower body from the nose's foot, over the top, to the tail's foot; wheel arches are added.</summary>
    public required Vector2[] upper;

    /// <summary>Top width of the lower body over its bottom width.</summary>
    public float sideTaper = 0.96f;

    /// <summary>Height of the body's underside between the arches.</summary>
    public float sill = 0.3f;

    public required float frontAxle, rearAxle;
    public float wheelRadius = 0.33f, tyreWidth = 0.24f, wheelInset = 0.05f;

    /// <summary>Glasshouse outline from the windscreen's foot over the roof to the rear glass's foot; null for none.</summary>
    public Vector2[]? cabin;
    public float cabinWidth = 1.5f, roofWidth = 1.2f;

    /// <summary>The painted roof panel on the glasshouse: its front and rear z and its height.</summary>
    public Vector3? roof;

    /// <summary>Painted pillars across the glasshouse, by z.</summary>
    public float[] pillars = [];

    /// <summary>(x, y) of the right-hand head and tail lamp lenses; they sit on the nose and tail, the left-hand ones mirrored.</summary>
    public required Vector2 headLamp, tailLamp;
    public Vector2 lampSize = new(0.34f, 0.13f);

    public required Color[] paints;
    public float mass = 1300f;

    /// <summary>The engine note against the common one.</summary>
    public float enginePitch = 1f;

    public bool laneChangeAllow = true;

    /// <summary>What makes the kind: a roof sign, a cargo box, a window band, a load bed.</summary>
    public Action<TrafficPainter>? details;

    /// <summary>Where the tail stands when another part (a lorry's cargo box) ends the car behind the outline.</summary>
    public float? tailFace;

    public float front => upper.Max(p => p.X);
    public float rear => tailFace ?? upper.Min(p => p.X);

    /// <summary>z of the nose or tail at height y, on the given outline of this design.</summary>
    public float EndZ(Vector2[] outline, float y, bool atFront) =>
        !atFront && tailFace is { } tail ? tail : TrafficOutline.EndZ(outline, y, atFront);
    public float length => front - rear;
    public float centreZ => (front + rear) * 0.5f;

    /// <summary>x of the wheels' centres, right-hand side.</summary>
    public float wheelX => width * 0.5f - wheelInset - tyreWidth * 0.5f;
}
