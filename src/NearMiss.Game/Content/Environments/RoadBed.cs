namespace NearMiss.Game;

/// <summary>
/// The parts along the road that every segment of a scene shares: kerbs, verges, rails, barriers, posts and
/// lamps. Everything lies within the segment's 50 m so copies join without gaps or overlaps.
/// </summary>
internal static class RoadBed
{
    private const float Length = EnvironmentKit.SegmentLength;
    public const float KerbOuter = RoadLook.HalfWidth + 0.4f;

    public static void Kerbs(SceneryCanvas c, Color color, float height = 0.16f)
    {
        foreach (var side in Sides)
            c.props.AddFacingBox(new Vector3(0.4f, height, Length), new Vector3(side * (RoadLook.HalfWidth + 0.2f), height / 2f, Length / 2f), color);
    }

    /// <summary>Flat ground on both sides from the kerb out to <paramref name="toX"/>.</summary>
    public static void Verges(SceneryCanvas c, Color color, float toX, float y = 0f)
    {
        foreach (var side in Sides)
            Terrain.Strip(c.props, side, KerbOuter, toX, color, y);
    }

    /// <summary>Steel rails on posts at ±<paramref name="x"/>; posts every <paramref name="spacing"/> metres.</summary>
    public static void GuardRails(SceneryCanvas c, float x, Color rail, Color post, float spacing = 4f)
    {
        foreach (var side in Sides)
        {
            c.props.AddFacingBox(new Vector3(0.08f, 0.34f, Length), new Vector3(side * x, 0.62f, Length / 2f), rail);
            for (var z = spacing / 2f; z < Length; z += spacing)
                c.props.AddFacingBox(new Vector3(0.14f, 0.7f, 0.14f), new Vector3(side * (x + 0.1f), 0.35f, z), post);
        }
    }

    /// <summary>Concrete safety barriers, wide at the foot and narrow at the top.</summary>
    public static void Barriers(SceneryCanvas c, float x, Color color, float height = 0.9f)
    {
        foreach (var side in Sides)
            c.props.AddTaperedBox(new Vector2(0.6f, Length), new Vector2(0.22f, Length), height, new Vector3(side * x, height / 2f, Length / 2f), color);
    }

    /// <summary>Short white posts with a glowing reflector, the quickest cue of speed at the road's edge.</summary>
    public static void Delineators(SceneryCanvas c, float x, Color post, Color reflector, float spacing = 10f)
    {
        foreach (var side in Sides)
        {
            for (var z = side < 0 ? 2f : 7f; z < Length; z += spacing)
            {
                c.props.AddFacingBox(new Vector3(0.14f, 1.0f, 0.14f), new Vector3(side * x, 0.5f, z), post);
                c.glow.AddFacingBox(new Vector3(0.16f, 0.12f, 0.05f), new Vector3(side * x, 0.85f, z - 0.06f), reflector);
            }
        }
    }

    /// <summary>Street lamps on both sides, staggered, their arms reaching over the outer lanes.</summary>
    public static void Lamps(SceneryCanvas c, LampStyle style, float x = RoadLook.HalfWidth + 1.1f)
    {
        foreach (var side in Sides)
        {
            for (var z = side < 0 ? 0.5f : 0.5f + style.spacing / 2f; z < Length; z += style.spacing)
                Lamp(c, new Vector3(side * x, 0f, z), -side, style);
        }
    }

    /// <summary>One lamp at <paramref name="foot"/> whose arm reaches toward x direction <paramref name="toward"/>.</summary>
    public static void Lamp(SceneryCanvas c, Vector3 foot, float toward, LampStyle s)
    {
        var h = s.height;
        c.props.AddCylinder(0.13f, h, 5, Axis.Y, foot + new Vector3(0f, h / 2f, 0f), s.pole);
        c.props.AddFacingBox(new Vector3(s.reach, 0.14f, 0.14f), foot + new Vector3(toward * s.reach / 2f, h - 0.1f, 0f), s.pole);
        var head = foot + new Vector3(toward * s.reach, h - 0.22f, 0f);
        c.props.AddFacingBox(new Vector3(0.9f, 0.18f, 0.42f), head + new Vector3(0f, 0.08f, 0f), s.pole);
        c.glow.AddBox(new Vector3(0.78f, 0.05f, 0.32f), head - new Vector3(0f, 0.03f, 0f), s.light);
        c.Glow(head - new Vector3(0f, 0.15f, 0f), s.light, s.glowSize, s.intensity, s.pool);
    }

    /// <summary>A post-and-rail fence at ±<paramref name="x"/>.</summary>
    public static void Fence(SceneryCanvas c, float x, Color wood, float spacing = 3f)
    {
        foreach (var side in Sides)
        {
            for (var z = spacing / 2f; z < Length; z += spacing)
                c.props.AddFacingBox(new Vector3(0.16f, 1.2f, 0.16f), new Vector3(side * x, 0.6f, z), wood);
            c.props.AddFacingBox(new Vector3(0.07f, 0.12f, Length), new Vector3(side * x, 0.95f, Length / 2f), wood);
            c.props.AddFacingBox(new Vector3(0.07f, 0.12f, Length), new Vector3(side * x, 0.55f, Length / 2f), wood);
        }
    }

    public static readonly float[] Sides = [-1f, 1f];
}
