/*
 * Describes the tunnel scene and holds the building blocks its styles share. Recipe sets the dim
 * light, fog, road and drifting motes, and passes the scenery builders as delegates: Roadside for
 * the walkways, the listed variants for the tunnel itself and Backdrop for the distant glow. The
 * variants call Shell first and then add WallLamps or Stalactites as they need. Wall and Height
 * fix the inner faces of the tube, and the helpers place things inward from them.
 */
using NearMiss.Game.Content;

namespace NearMiss.Game;

/// <summary>A road through a long tunnel in the rock: lamps along the walls, the dark ahead never ending.</summary>
internal static partial class Cave
{
    private const float Length = EnvironmentKit.SegmentLength;
    /// <summary>
    /// Half the tunnel's inner width: the wall face stands 2.2 beyond the road's edge, and that
    /// strip holds the walkway.
    /// </summary>
    private const float Wall = RoadLook.HalfWidth + 2.2f;
    private const float Height = 10f;
    private static readonly Color Basalt = Color.FromHex("#8A8076");
    private static readonly Color Sodium = Color.FromHex("#FFB45E");
    private static readonly Color WhiteLamp = Color.FromHex("#E6EEFF");

    /// <summary>
    /// Fog and horizon share one dark colour, so the far end of the tube sinks into the same shade
    /// as the sky behind it.
    /// </summary>
    public static EnvironmentRecipe Recipe() => new()
    {
        lighting = Quor_GamePlayHandler.DayOrNight.Night,
        air = new RenderSettings
        {
            sunDirection = new Vector3(0f, -1f, 0.2f),
            sunColor = Color.FromHex("#8A7460"),
            sunIntensity = 0.35f,
            ambientSkyColor = Color.FromHex("#8E7E6E"),
            ambientGroundColor = Color.FromHex("#4A3E36"),
            ambientIntensity = 1f,
            fogColor = Color.FromHex("#1E1812"),
            fogStartDistance = 40f,
            fogEndDistance = 340f,
            skyTopColor = Color.FromHex("#0A0808"),
            skyHorizonColor = Color.FromHex("#1E1812"),
        },
        road = new RoadLook(Color.FromHex("#3E3E40"), Color.FromHex("#48484A"), Color.FromHex("#E0E0D8"), Color.FromHex("#E8C050"),
            specular: 0.35f, shininess: 30f),
        roadside = Roadside,
        variants = [RockCave, TiledTunnel, Mine, CrystalCave, LavaCave],
        backdrop = Backdrop,
        weather = [new WeatherLayer(Weather.Motes(Color.FromHex("#FFD8A0")), new Vector3(0f, 3f, 25f), onGround: true)],
        ambience = SoundNames.CaveDrip,
    };

    private static void Roadside(SceneryCanvas c)
    {
        foreach (var side in RoadBed.Sides)
        {
            // The walkway fills the strip from the road edge to the wall: its width is the
            // difference of the two and its centre their average.
            c.props.AddBox(new Vector3(Wall - RoadLook.HalfWidth, 0.35f, Length), new Vector3(side * (RoadLook.HalfWidth + Wall) / 2f, 0.175f, Length / 2f), Color.FromHex("#77726C"));
            // The painted kerb is 0.01 taller than the walkway, so the two top faces do not lie in
            // one plane and flicker.
            c.props.AddBox(new Vector3(0.25f, 0.36f, Length), new Vector3(side * (RoadLook.HalfWidth + 0.12f), 0.18f, Length / 2f), Color.FromHex("#D8C84A"));
        }
    }

    /// <summary>Walls and a roof; <paramref name="lower"/> faces the bottom of the walls (tiles, timber).</summary>
    private static void Shell(SceneryCanvas c, Color wall, Color roof, Color? lower = null)
    {
        foreach (var side in RoadBed.Sides)
        {
            // The wall is 1 thick and centred 0.5 beyond Wall, which puts its inner face exactly
            // at Wall. It runs from -0.5 to Height + 0.5, overlapping the floor and the roof slab
            // to leave no gap.
            c.props.AddBox(new Vector3(1f, Height + 1f, Length), new Vector3(side * (Wall + 0.5f), Height / 2f, Length / 2f), wall);
            // A haunch where wall meets roof, so the tube reads as vaulted rather than boxed.
            ReadOnlySpan<Vector2> haunch = [new(side * Wall, Height), new(side * (Wall - 3f), Height), new(side * Wall, Height - 3f)];
            // The extrusion runs along x until the 90 degree turn lays it along the road; the
            // shift by Length / 2 then centres it on the segment.
            c.props.AddExtrusion(haunch, Length, Vector3.Zero, roof, Place.At(new Vector3(0f, 0f, Length / 2f), 90f));
            // The band covers y 0.35 to 3.55, so it begins at the walkway's top. Null leaves the
            // wall bare.
            if (lower is { } band)
                c.props.AddBox(new Vector3(0.1f, 3.2f, Length), new Vector3(side * (Wall - 0.05f), 1.95f, Length / 2f), band);
        }
        // The extra 2 in width covers the thickness of both walls, and the underside lies at
        // Height.
        c.props.AddBox(new Vector3(2f * Wall + 2f, 1f, Length), new Vector3(0f, Height + 0.5f, Length / 2f), roof);
    }

    /// <summary>
    /// Lamps on the two sides are staggered by half the spacing: with 12.5 the left row starts at
    /// 2, 14.5 and the right at 8.25, 20.75. The spacing must be above zero or the loop never ends.
    /// </summary>
    private static void WallLamps(SceneryCanvas c, Color light, float spacing, float y, float pool)
    {
        foreach (var side in RoadBed.Sides)
        {
            for (var z = side < 0 ? 2f : 2f + spacing / 2f; z < Length; z += spacing)
            {
                c.glow.AddBox(new Vector3(0.2f, 0.35f, 1.4f), new Vector3(side * (Wall - 0.1f), y, z), light);
                c.Glow(new Vector3(side * (Wall - 0.5f), y, z), light, 1.1f, 0.9f, pool);
            }
        }
    }

    /// <summary>
    /// The half turn about x points each cone down, and it comes before the move so that the cone
    /// turns about its own centre. With the centre at Height - h / 2 the base meets the roof: an h
    /// of 2 hangs from 10 down to 8.
    /// </summary>
    private static void Stalactites(SceneryCanvas c, Color rock, int count)
    {
        var flip = Matrix4x4.CreateRotationX(MathF.PI);
        for (var k = 0; k < count; k++)
        {
            var h = c.random.Range(0.8f, 2.4f);
            var at = new Vector3(c.random.Range(-Wall + 1f, Wall - 1f), Height - h / 2f, c.random.Range(0f, Length));
            c.props.AddCone(h * 0.3f, h, 5, Axis.Y, Vector3.Zero, c.random.Vary(rock, 0.1f), flip * Matrix4x4.CreateTranslation(at));
        }
    }

    private static void Backdrop(SceneryCanvas c)
    {
        // Seen only down the tube: a faint glow of the lamps far ahead.
        c.Glow(new Vector3(0f, 4f, 120f), Sodium, 30f, 0.25f);
    }
}
