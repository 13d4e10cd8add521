/*
 * Builds the desert scene that EnvironmentKit looks up as "06-Desert". Recipe gathers light, road,
 * weather and the methods that draw scenery, and the shared environment code runs those methods
 * later, each with a canvas to fill. Roadside covers the ground out to Inner on every segment, and
 * each of the five variants lays its own ground from Inner outwards before placing anything on it.
 * Positions, sizes and tints come largely from the canvas's random source, so the order of draws
 * shapes the result.
 */
using NearMiss.Game.Content;

namespace NearMiss.Game;

/// <summary>A desert highway under a hard sun: dunes, mesas, cacti, blown sand and heat haze over the road.</summary>
internal static class Desert
{
    private static readonly Color Sand = Color.FromHex("#DDBB86");
    private static readonly Color RedSand = Color.FromHex("#D29A66");
    private static readonly Color Rock = Color.FromHex("#B8704A");
    private static readonly Color Band = Color.FromHex("#D8A070");
    private static readonly Color Cactus = Color.FromHex("#5E8A48");
    /// <summary>
    /// Where the shared verge stops and a variant's ground begins. Both sides of that seam read
    /// this value, so a change must keep them meeting, or a strip of ground goes missing or
    /// overlaps.
    /// </summary>
    private const float Inner = 19f;

    /// <summary>
    /// No facade is given, so buildings use FacadeLook.Daylight. The sun stands about 60 degrees
    /// high, and the low shininess spreads the road's highlight wide.
    /// </summary>
    public static EnvironmentRecipe Recipe() => new()
    {
        lighting = Quor_GamePlayHandler.DayOrNight.Day,
        air = new RenderSettings
        {
            sunDirection = new Vector3(-0.35f, -0.85f, 0.35f),
            sunColor = Color.FromHex("#FFF0D0"),
            sunIntensity = 1.2f,
            ambientSkyColor = Color.FromHex("#B8C4D4"),
            ambientGroundColor = Color.FromHex("#9A7A56"),
            ambientIntensity = 0.9f,
            fogColor = Color.FromHex("#EEDCBE"),
            fogStartDistance = 60f,
            fogEndDistance = 460f,
            skyTopColor = Color.FromHex("#5C9AD6"),
            skyHorizonColor = Color.FromHex("#F0DEC0"),
        },
        road = new RoadLook(Color.FromHex("#6A6560"), Color.FromHex("#8A7A64"), Color.FromHex("#E8E4D8"), Color.FromHex("#E8C050"),
            specular: 0.35f, shininess: 10f, wear: 0.1f),
        roadside = Roadside,
        variants = [Dunes, Mesas, CactusFlats, Oasis, GasStation],
        backdrop = Backdrop,
        weather =
        [
            new WeatherLayer(Weather.Dust(Color.FromHex("#E8CDA0")), new Vector3(0f, 0.8f, 25f), onGround: true),
            new WeatherLayer(Weather.Haze(Color.FromHex("#FFF4E0")), new Vector3(0f, 1.2f, 110f), onGround: true),
        ],
        ambience = SoundNames.Wind,
    };

    private static void Roadside(SceneryCanvas c)
    {
        RoadBed.Verges(c, Sand, Inner);
        RoadBed.Delineators(c, RoadBed.KerbOuter + 1.2f, Color.FromHex("#EDE6D6"), Color.FromHex("#FF6A2A"), 16.7f);
        // Sand blown onto the shoulders in low drifts.
        foreach (var side in RoadBed.Sides)
        {
            for (var k = 0; k < 3; k++)
            {
                // Staying within 5 to 45 keeps the drifts' centres clear of the segment's ends. As
                // part of the roadside, the same drifts return on every segment.
                var z = c.random.Range(5f, 45f);
                Terrain.Dune(c.props, new Vector3(side * (RoadLook.HalfWidth + 0.5f), 0f, z), c.random.Range(3f, 6f), 1.6f, 0.25f, 0f, Sand);
            }
        }
    }

    private static void Dunes(SceneryCanvas c)
    {
        Terrain.Ground(c, Sand, Inner);
        foreach (var side in RoadBed.Sides)
        {
            for (var k = 0; k < 5; k++)
            {
                // Centres start at x 32, 13 m beyond Inner, which leaves room for wide dunes
                // before they reach the verge.
                var at = new Vector3(side * c.random.Range(32f, 110f), 0f, c.random.Range(0f, 50f));
                Terrain.Dune(c.props, at, c.random.Range(18f, 34f), c.random.Range(10f, 18f), c.random.Range(5f, 12f), c.random.Range(-30f, 30f), c.random.Vary(Sand, 0.05f));
            }
        }
    }

    private static void Mesas(SceneryCanvas c)
    {
        Terrain.Ground(c, RedSand, Inner);
        // The two mesas differ in distance, size and z, so the sides do not mirror each other.
        Terrain.Mesa(c.props, new Vector3(-70f, 0f, 25f), 40f, 36f, 38f, Rock, Band);
        Terrain.Mesa(c.props, new Vector3(95f, 0f, 15f), 50f, 30f, 30f, Rock, Band);
        // Each rock draws its own side, so the twelve need not split evenly between left and
        // right.
        for (var k = 0; k < 12; k++)
            Terrain.Rock(c, new Vector3(c.random.Sign() * c.random.Range(Inner + 1f, 45f), 0f, c.random.Range(0f, 50f)), c.random.Range(1f, 3.5f), Rock);
    }

    private static void CactusFlats(SceneryCanvas c)
    {
        Terrain.Ground(c, Sand, Inner);
        foreach (var side in RoadBed.Sides)
        {
            for (var k = 0; k < 7; k++)
            {
                // Cacti keep 2 m further from the verge than the bushes below, which may grow
                // right at its edge.
                var at = new Vector3(side * c.random.Range(Inner + 2f, 60f), 0f, c.random.Range(0f, 50f));
                Flora.Cactus(c.props, at, c.random.Range(4f, 8f), c.random.Vary(Cactus, 0.1f), c.random.Chance(0.5f));
            }
            for (var k = 0; k < 6; k++)
                Flora.Bush(c.props, new Vector3(side * c.random.Range(Inner, 50f), 0f, c.random.Range(0f, 50f)), c.random.Range(0.6f, 1.1f), Color.FromHex("#9A9A5A"));
        }
    }

    private static void Oasis(SceneryCanvas c)
    {
        Terrain.Ground(c, Sand, Inner);
        // The pool's top is at y 0.15 and its base at -0.05, so the surface shows above the sand
        // and the underside stays buried.
        c.water.AddCylinder(16f, 0.2f, 12, Axis.Y, new Vector3(-48f, 0.05f, 25f), Color.FromHex("#3E8EA8"));
        for (var k = 0; k < 9; k++)
        {
            // Nine palms at 40 degree steps on a circle of radius 19, 3 m outside the 16 m pool.
            // The first, at angle 0, stands at x -29, z 25.
            var a = k * MathF.Tau / 9f;
            Flora.Palm(c.props, new Vector3(-48f + MathF.Cos(a) * 19f, 0f, 25f + MathF.Sin(a) * 19f), c.random.Range(8f, 12f), Color.FromHex("#5A8E3A"), c.random.Range(0f, 360f));
        }
        Buildings.Shed(c.props, new Vector3(36f, 0f, 15f), new Vector3(10f, 5f, 10f), 0f, Color.FromHex("#D8B890"), Color.FromHex("#C8A478"));
        Buildings.Shed(c.props, new Vector3(40f, 0f, 34f), new Vector3(8f, 7f, 8f), 0f, Color.FromHex("#E0C49C"), Color.FromHex("#C8A478"));
        // This palm stands by the gap between the sheds, which end at z 20 and begin again at z
        // 30.
        Flora.Palm(c.props, new Vector3(28f, 0f, 26f), 10f, Color.FromHex("#5A8E3A"), 40f);
    }

    private static void GasStation(SceneryCanvas c)
    {
        Terrain.Ground(c, Sand, Inner);
        var white = Color.FromHex("#F2EEE6");
        // The canopy's underside is at y 5.2, the exact height of the two posts below, so change
        // both together.
        c.props.AddBox(new Vector3(16f, 0.8f, 12f), new Vector3(30f, 5.6f, 25f), Color.FromHex("#C83A2E"));
        foreach (var z in new[] { 20f, 30f })
        {
            c.props.AddBox(new Vector3(0.5f, 5.2f, 0.5f), new Vector3(30f, 2.6f, z), white);
            c.props.AddBox(new Vector3(0.8f, 1.6f, 1.2f), new Vector3(28f, 0.8f, z), white);
        }
        // Turned by 90 degrees, the house takes 8 m across and 14 m along the road. It starts at x
        // 42, 4 m behind the canopy.
        Buildings.House(c.props, new Vector3(46f, 0f, 25f), new Vector3(14f, 4f, 8f), 90f, Color.FromHex("#E6D8BC"), Color.FromHex("#8C5A3A"), 1.2f);
        c.props.AddCylinder(0.2f, 9f, 6, Axis.Y, new Vector3(24f, 4.5f, 8f), Color.FromHex("#6A6A6A"));
        // The board covers y 7.5 to 10.5 and so hides the top of the 9 m pole.
        c.props.AddBox(new Vector3(0.3f, 3f, 4f), new Vector3(24f, 9f, 8f), Color.FromHex("#E8B030"));
        for (var z = 8f; z < 50f; z += 20f)
        {
            c.props.AddCylinder(0.15f, 8f, 5, Axis.Y, new Vector3(-24f, 4f, z), Color.FromHex("#7A5A3A"));
            c.props.AddBox(new Vector3(2.4f, 0.15f, 0.15f), new Vector3(-24f, 7.4f, z), Color.FromHex("#7A5A3A"));
        }
        for (var k = 0; k < 6; k++)
            Flora.Bush(c.props, new Vector3(c.random.Sign() * c.random.Range(Inner, 40f), 0f, c.random.Range(0f, 50f)), 0.7f, Color.FromHex("#A89A68"));
    }

    private static void Backdrop(SceneryCanvas c)
    {
        // A ref alias, so that draws through r advance the canvas's own random source. With a
        // plain local, a value type would be copied and c.random would not move on.
        ref var r = ref c.random;
        for (var k = 0; k < 12; k++)
        {
            var side = k % 2 == 0 ? -1f : 1f;
            // Sides alternate while the angle grows by 6 degrees a step: k = 0 gives -12 to -16, k
            // = 1 gives 18 to 22, k = 11 gives 78 to 82. The jitter of 4 is smaller than the step,
            // so no two mesas share an angle.
            var at = Backdrops.OnArc(side * (12f + 6f * k + r.Range(0f, 4f)), r.Range(320f, 400f));
            Terrain.Mesa(c.props, at, r.Range(40f, 80f), r.Range(40f, 70f), r.Range(30f, 60f), r.Vary(Rock, 0.08f), Band);
        }
        Backdrops.Hills(c, Color.FromHex("#E4C496"), 260f, 12f, 22f, 10, gap: 30f);
    }
}
