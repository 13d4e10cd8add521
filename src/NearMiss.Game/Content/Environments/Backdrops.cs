namespace NearMiss.Game;

/// <summary>
/// The far scenery that rides ahead of the camera. Its coordinates are the backdrop's own: the camera stands
/// at about (0, 6, -230), so things on an arc around that point keep their distance from the player.
/// </summary>
internal static class Backdrops
{
    public static readonly Vector3 Viewer = new(0f, 0f, -FarMountains.AheadOfCamera);

    /// <summary>A point <paramref name="distance"/> metres from the camera, <paramref name="degrees"/> right of straight ahead.</summary>
    public static Vector3 OnArc(float degrees, float distance, float y = 0f)
    {
        var a = degrees * MathF.PI / 180f;
        return Viewer + new Vector3(MathF.Sin(a) * distance, y, MathF.Cos(a) * distance);
    }

    /// <summary>
    /// A ring of peaks from -<paramref name="spread"/> to +<paramref name="spread"/> degrees, leaving a valley of
    /// <paramref name="gap"/> degrees either side of the road; snow caps when <paramref name="snow"/> is given.
    /// </summary>
    public static void Mountains(SceneryCanvas c, Color rock, Color? snow, float distance, float heightMin, float heightMax,
        int count, float gap = 14f, float spread = 80f)
    {
        ref var r = ref c.random;
        for (var i = 0; i < count; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            var angle = side * (gap + (spread - gap) * (i / 2 + r.Range(0.1f, 0.9f)) / ((count + 1) / 2));
            var d = distance * r.Range(0.85f, 1.15f);
            var h = r.Range(heightMin, heightMax) * (0.8f + 0.4f * MathF.Abs(angle) / spread);
            var radius = h * r.Range(1.4f, 2.0f);
            var at = OnArc(angle, d, h / 2f - 2f);
            var tint = r.Vary(rock, 0.1f);
            var yaw = r.Range(0f, 60f);
            c.props.AddCone(radius, h, 6, Axis.Y, Vector3.Zero, tint, Place.At(at, yaw));
            if (snow is { } white)
                c.props.AddCone(radius * 0.36f, h * 0.34f, 6, Axis.Y, Vector3.Zero, white, Place.At(at + new Vector3(0f, h * 0.335f + 0.3f, 0f), yaw));
        }
    }

    /// <summary>Low rounded hills on an arc: dunes, downs, forested ridges.</summary>
    public static void Hills(SceneryCanvas c, Color color, float distance, float heightMin, float heightMax, int count, float gap = 10f,
        float spread = 85f, float breadth = 3f)
    {
        ref var r = ref c.random;
        for (var i = 0; i < count; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            var angle = side * (gap + (spread - gap) * (i / 2 + r.Range(0f, 1f)) / ((count + 1) / 2));
            var h = r.Range(heightMin, heightMax);
            var at = OnArc(angle, distance * r.Range(0.9f, 1.1f));
            Terrain.Hill(c.props, at, h * breadth * r.Range(0.8f, 1.3f), h, r.Vary(color, 0.08f), r.Range(0.6f, 1.4f));
        }
    }

    /// <summary>
    /// A city skyline of towers on an arc; with <paramref name="windows"/> they are faced with the scene's
    /// window texture (lit at night), otherwise plain blocks.
    /// </summary>
    public static void Skyline(SceneryCanvas c, Color tint, float distance, float heightMin, float heightMax, int count, float gap, bool windows)
    {
        ref var r = ref c.random;
        for (var i = 0; i < count; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            var angle = side * (gap + (85f - gap) * (i / 2 + r.Range(0f, 1f)) / ((count + 1) / 2));
            var d = distance * r.Range(0.9f, 1.2f);
            var size = new Vector3(r.Range(14f, 30f), r.Range(heightMin, heightMax), r.Range(14f, 30f));
            var foot = OnArc(angle, d);
            var shade = r.Vary(tint, 0.12f);
            if (windows)
                Buildings.Tower(c, foot, size, shade, new Color(shade.r * 0.7f, shade.g * 0.7f, shade.b * 0.7f));
            else
                c.props.AddBox(size, foot + new Vector3(0f, size.Y / 2f, 0f), shade);
        }
    }

    /// <summary>Flattened puffs of cloud scattered over the sky ahead.</summary>
    public static void Clouds(SceneryCanvas c, Color color, int count, float heightMin, float heightMax, float distanceMin, float distanceMax, float puff = 1f)
    {
        ref var r = ref c.random;
        for (var i = 0; i < count; i++)
        {
            var at = OnArc(r.Range(-70f, 70f), r.Range(distanceMin, distanceMax), r.Range(heightMin, heightMax));
            var size = r.Range(18f, 34f) * puff;
            var tint = r.Vary(color, 0.05f);
            for (var k = 0; k < 3; k++)
            {
                var offset = new Vector3((k - 1) * size * 0.8f, r.Range(-2f, 3f), r.Range(-6f, 6f));
                var s = size * (k == 1 ? 1f : 0.7f);
                c.props.AddSphere(1f, 6, 3, Vector3.Zero, tint, Place.Scaled(at + offset, new Vector3(s, s * 0.32f, s * 0.8f)));
            }
        }
    }

    /// <summary>
    /// A lumpy overcast sheet covering the whole sky, faceted like the rest of the world and seen from below.
    /// One layer instead of many overlapping puffs: software GL pays for every pixel drawn twice.
    /// </summary>
    public static void CloudDeck(SceneryCanvas c, Color color, float height, float lumps)
    {
        ref var r = ref c.random;
        const int nx = 12, nz = 8;
        const float halfWidth = 520f, near = -60f, far = 560f;
        var heights = new float[nx + 1, nz + 1];
        for (var i = 0; i <= nx; i++)
            for (var j = 0; j <= nz; j++)
                heights[i, j] = height + r.Range(-lumps, lumps);
        Vector3 Corner(int i, int j) => Viewer + new Vector3(-halfWidth + 2f * halfWidth * i / nx, heights[i, j], near + (far - near) * j / nz);
        for (var i = 0; i < nx; i++)
        {
            for (var j = 0; j < nz; j++)
            {
                var shade = r.Vary(color, 0.3f);
                // Wound to face down, toward the road.
                c.props.AddTriangle(Corner(i, j), Corner(i + 1, j), Corner(i + 1, j + 1), shade);
                c.props.AddTriangle(Corner(i, j), Corner(i + 1, j + 1), Corner(i, j + 1), r.Vary(shade, 0.05f));
            }
        }
    }

    /// <summary>The sun or moon: a big glow in the sky, <paramref name="elevation"/> degrees up.</summary>
    public static void SkyGlow(SceneryCanvas c, float bearing, float elevation, Color color, float size, float intensity = 1f, float distance = 200f)
    {
        var e = elevation * MathF.PI / 180f;
        var at = OnArc(bearing, distance * MathF.Cos(e), 6f + distance * MathF.Sin(e));
        c.Glow(at, color, size, intensity);
    }
}
