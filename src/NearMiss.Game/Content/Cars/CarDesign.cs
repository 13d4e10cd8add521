namespace NearMiss.Game;

/// <summary>The outline of a lamp lens.</summary>
internal enum LampShape
{
    Rect,
    Round,
    Slit,
}

/// <summary>
/// A pair of lenses on the nose or the tail: centre <paramref name="x"/> from the centre line (mirrored),
/// height <paramref name="y"/>. The lens is laid on the body surface at that height.
/// </summary>
internal readonly record struct LampSpec(float x, float y, float width, float height, LampShape shape = LampShape.Rect);

/// <summary>
/// One car's proportions, as a designer would sketch them: a side profile (z forward, y up, metres, the
/// car's centre at z = 0 on the ground), the glasshouse, the axles and where the parts mount.
/// </summary>
internal sealed class CarDesign
{
    public required string style;
    public required Color stockPaint;
    public required float width;

    /// <summary>The body outline from the front bottom corner, over the top, to the rear bottom corner.</summary>
    public required Vector2[] upper;

    /// <summary>Top width of the lower body over its bottom width: how much the flanks lean in.</summary>
    public float sideTaper = 0.94f;

    /// <summary>Height of the body's underside between the wheel arches.</summary>
    public float sill = 0.22f;

    public required float frontAxle, rearAxle;
    public float frontWheelRadius = 0.34f, rearWheelRadius = 0.34f;
    public float tyreWidth = 0.26f, rearTyreWidth = 0f;
    public float rimRatio = 0.68f;

    /// <summary>How far the tyre's outer face sits inside the body's flank.</summary>
    public float wheelInset = 0.02f;
    public float archClearance = 0.05f;

    /// <summary>Glasshouse outline: windscreen foot, over the roof, to the rear glass foot (same height). Null for open cars.</summary>
    public Vector2[]? cabin;
    public float cabinWidth = 1.5f, roofWidth = 1.15f;

    /// <summary>Where painted pillars split the side glass (z of each pillar).</summary>
    public float[] pillars = [];

    /// <summary>The bonnet as a straight run of the profile, front end and back end.</summary>
    public required Vector2 hoodFront, hoodBack;
    public float hoodWidth = 0.72f;

    /// <summary>Spoiler foot on the tail; roof spoilers sit on <see cref="roofRear"/>.</summary>
    public required Vector2 spoilerMount;
    public Vector2? roofRear;
    public float spoilerWidth = 0.88f;

    public LampSpec[] headLamps = [];
    public LampSpec[] tailLamps = [];

    /// <summary>A roof in a second colour (the trim builder paints it).</summary>
    public Color? roofColor;

    /// <summary>The car's own extras: intakes, flares, bed, spare wheel, roll hoops.</summary>
    public Action<CarKit>? details;

    public float length => Front - Rear;
    public float Front => upper.Max(p => p.X);
    public float Rear => upper.Min(p => p.X);
    public float Top => MathF.Max(upper.Max(p => p.Y), cabin?.Max(p => p.Y) ?? 0f);
    public float RearTyreWidth => rearTyreWidth > 0f ? rearTyreWidth : tyreWidth;
}
