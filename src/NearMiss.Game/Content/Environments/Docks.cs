/*
 * Builds the port scene that EnvironmentKit looks up as "05-Docks". Recipe supplies the settings
 * and hands over methods that the shared environment code calls later to fill a canvas. Roadside
 * draws the kerbs, barriers, fence and light masts of every segment out to Inner, and the five
 * variants take over from there. Three of them pave both sides alike, while Quayside and ShipBerth
 * put a quay and sea on the left and a container yard on the right. Ground level is y 0 and the
 * sea lies at -2.5.
 */
using NearMiss.Game.Content;

namespace NearMiss.Game;

/// <summary>A port road in warm late-afternoon light: stacked containers, gantry cranes, quays and water.</summary>
internal static class Docks
{
    private static readonly Color Yard = Color.FromHex("#8C8A84");
    private static readonly Color Quay = Color.FromHex("#A29E94");
    private static readonly Color CraneRed = Color.FromHex("#C8452E");
    private static readonly Color CraneBlue = Color.FromHex("#2F6FAE");
    private static readonly Color Sea = Color.FromHex("#2B5C74");
    /// <summary>
    /// Outer edge of the shared verge and inner edge of each variant's ground. The fence, masts and
    /// pipe rack are placed relative to it, but container stacks, cranes and trucks have fixed x
    /// values and would not follow a change.
    /// </summary>
    private const float Inner = 20f;

    /// <summary>
    /// The sun is only about 30 degrees above the horizon, which with its warm colour gives the
    /// late-day look. Facade and weather are left at their defaults: daylight walls and no
    /// particles.
    /// </summary>
    public static EnvironmentRecipe Recipe() => new()
    {
        lighting = Quor_GamePlayHandler.DayOrNight.Day,
        air = new RenderSettings
        {
            sunDirection = new Vector3(0.7f, -0.45f, 0.3f),
            sunColor = Color.FromHex("#FFD9A8"),
            sunIntensity = 1.05f,
            ambientSkyColor = Color.FromHex("#B0B8C8"),
            ambientGroundColor = Color.FromHex("#6E645A"),
            ambientIntensity = 0.9f,
            fogColor = Color.FromHex("#E2D6C6"),
            fogStartDistance = 60f,
            fogEndDistance = 450f,
            skyTopColor = Color.FromHex("#6A8EC0"),
            skyHorizonColor = Color.FromHex("#EAD8C0"),
        },
        road = new RoadLook(Color.FromHex("#5A5B5D"), Color.FromHex("#6A6A68"), Color.FromHex("#F2F0E8"), Color.FromHex("#F2C230"), wear: 0.12f),
        roadside = Roadside,
        variants = [ContainerYard, Quayside, Warehouses, TankFarm, ShipBerth],
        backdrop = Backdrop,
        ambience = SoundNames.WaterWaves,
    };

    private static void Roadside(SceneryCanvas c)
    {
        RoadBed.Kerbs(c, Color.FromHex("#D8C84A"));
        RoadBed.Verges(c, Yard, Inner);
        RoadBed.Barriers(c, RoadBed.KerbOuter + 0.4f, Color.FromHex("#D4D0C4"));
        // A chain-link fence on posts along the yards.
        foreach (var side in RoadBed.Sides)
        {
            // Seventeen posts, from z 1.5 to 49.5, each 2.4 m tall. The rail below is centred at
            // 2.38, so it caps their tops.
            for (var z = 1.5f; z < 50f; z += 3f)
                c.props.AddBox(new Vector3(0.08f, 2.4f, 0.08f), new Vector3(side * (Inner - 0.5f), 1.2f, z), Color.FromHex("#7A7E82"));
            c.props.AddBox(new Vector3(0.05f, 0.06f, 50f), new Vector3(side * (Inner - 0.5f), 2.38f, 25f), Color.FromHex("#7A7E82"));
        }
        foreach (var side in RoadBed.Sides)
        {
            // The left mast stands at z 10 and the right one at 35. That is half a segment apart,
            // so along the road a mast comes every 25 m on alternating sides.
            var mast = new Vector3(side * (Inner - 2f), 0f, side < 0 ? 10f : 35f);
            c.props.AddCylinder(0.25f, 18f, 6, Axis.Y, mast + new Vector3(0f, 9f, 0f), Color.FromHex("#8A9096"));
            c.props.AddBox(new Vector3(2.4f, 0.9f, 0.6f), mast + new Vector3(0f, 18f, 0f), Color.FromHex("#5C6268"));
        }
    }

    private static void ContainerYard(SceneryCanvas c)
    {
        Terrain.Ground(c, Yard, Inner);
        foreach (var side in RoadBed.Sides)
        {
            Industry.ContainerStack(c, new Vector3(side * 28f, 0f, 8f), 4, 4, 0f);
            Industry.ContainerStack(c, new Vector3(side * 28f, 0f, 23f), 4, 3, 0f);
            Industry.ContainerStack(c, new Vector3(side * 28f, 0f, 38f), 4, 4, 0f);
            Industry.ContainerStack(c, new Vector3(side * 45f, 0f, 15f), 5, 5, 0f);
            Industry.ContainerStack(c, new Vector3(side * 45f, 0f, 35f), 5, 4, 0f);
        }
        // The legs end at y 18, the beam's centre line, so their tops are buried in the 1.4 m
        // thick beam and leave no gap.
        Place.Beam(c.props, new Vector3(-54f, 18f, 25f), new Vector3(-20f, 18f, 25f), 1.4f, CraneBlue);
        foreach (var x in new[] { -54f, -21f })
            c.props.AddBox(new Vector3(1.2f, 18f, 1.2f), new Vector3(x, 9f, 25f), CraneBlue);
    }

    private static void Quayside(SceneryCanvas c)
    {
        Terrain.Strip(c.props, -1f, Inner, 42f, Quay);
        // The quay wall covers x -42 to -43.2 and y 0 down to -3. It meets the quay's edge at 42
        // and reaches half a metre below the water, which hides the open side of the strip.
        c.props.AddBox(new Vector3(1.2f, 3f, 50f), new Vector3(-42.6f, -1.5f, 25f), Color.FromHex("#6E6A62"));
        // The plane runs from x -43 to -FarX: its width is the difference of the two and its
        // centre their mean. Starting at 43 tucks it 0.2 m into the wall. Change the 43 in both
        // places.
        c.water.AddPlane(new Vector2(Terrain.FarX - 43f, 50f), new Vector3(-(43f + Terrain.FarX) / 2f, -2.5f, 25f), Sea);
        Industry.GantryCrane(c.props, new Vector3(-34f, 0f, 25f), -90f, CraneRed);
        Terrain.Strip(c.props, 1f, Inner, Terrain.FarX, Yard);
        Industry.ContainerStack(c, new Vector3(30f, 0f, 12f), 5, 4, 0f);
        Industry.ContainerStack(c, new Vector3(30f, 0f, 36f), 5, 3, 0f);
        for (var z = 5f; z < 50f; z += 15f)
            c.props.AddCylinder(0.4f, 0.8f, 6, Axis.Y, new Vector3(-41.5f, 0.4f, z), Color.FromHex("#2F3338"));
    }

    private static void Warehouses(SceneryCanvas c)
    {
        Terrain.Ground(c, Yard, Inner);
        foreach (var side in RoadBed.Sides)
        {
            // The quarter turn lays the 44 m side along the road, from z 3 to 47, and puts the
            // near wall at x 26, clear of the trucks, which reach 24.75.
            Buildings.Shed(c.props, new Vector3(side * 38f, 0f, 25f), new Vector3(44f, 11f, 24f), 90f, c.random.Vary(Color.FromHex("#B8BEC4")), side < 0 ? CraneBlue : Color.FromHex("#8E4A3A"));
            // Three trucks a side, at z 6, 22 and 38. Each takes 15.8 m from cab front to trailer
            // end, so the 16 m step leaves just 0.2 m between them.
            for (var z = 6f; z < 50f; z += 16f)
            {
                var paint = c.random.Pick(Industry.ContainerColors);
                // The container's y of 1.2 equals the trailer's height. Raise or lower both
                // together.
                Industry.Container(c.props, new Vector3(side * 23.5f, 1.2f, z), 0f, paint);
                // Trailer and cab stand on the yard; the container rides on the trailer.
                c.props.AddBox(new Vector3(2.5f, 1.2f, 13f), new Vector3(side * 23.5f, 0.6f, z), Color.FromHex("#3A3C40"));
                c.props.AddBox(new Vector3(2.5f, 3f, 2.6f), new Vector3(side * 23.5f, 1.5f, z - 8f), Color.FromHex("#E8E6E0"));
            }
        }
    }

    private static void TankFarm(SceneryCanvas c)
    {
        Terrain.Ground(c, Color.FromHex("#8E8878"), Inner);
        foreach (var side in RoadBed.Sides)
        {
            Industry.Tank(c.props, new Vector3(side * 34f, 0f, 14f), 9f, 13f, Color.FromHex("#E6E4DE"));
            Industry.Tank(c.props, new Vector3(side * 36f, 0f, 38f), 7f, 16f, Color.FromHex("#D8D4CA"));
            Industry.Tank(c.props, new Vector3(side * 58f, 0f, 25f), 12f, 11f, Color.FromHex("#CFCBC0"));
            // Three pipes, at y 1.5, 2.7 and 3.9. They are as long as the segment, so they join up
            // with the next one's.
            for (var y = 1.5f; y < 4f; y += 1.2f)
                c.props.AddCylinder(0.35f, 50f, 6, Axis.Z, new Vector3(side * (Inner + 1.5f), y, 25f), Color.FromHex("#B8A040"));
            // The rack the pipes rest on.
            for (var z = 5f; z < 50f; z += 10f)
                c.props.AddBox(new Vector3(0.25f, 4.25f, 0.25f), new Vector3(side * (Inner + 1.5f), 2.125f, z), Color.FromHex("#7A7E82"));
        }
    }

    private static void ShipBerth(SceneryCanvas c)
    {
        Terrain.Strip(c.props, -1f, Inner, 30f, Quay);
        c.water.AddPlane(new Vector2(Terrain.FarX - 30f, 50f), new Vector3(-(30f + Terrain.FarX) / 2f, -2.5f, 25f), Sea);
        // A container ship alongside: hull, stacked boxes and the bridge house.
        c.props.AddBox(new Vector3(22f, 12f, 50f), new Vector3(-43f, 2f, 25f), Color.FromHex("#2A3A4E"));
        // The red band is 0.1 m wider than the hull on each side, so their faces do not coincide
        // and flicker. It ends at y -2, half a metre above the water.
        c.props.AddBox(new Vector3(22.2f, 2f, 50f), new Vector3(-43f, -3f, 25f), Color.FromHex("#A8382E"));
        for (var z = 4f; z < 48f; z += 13f)
            Industry.ContainerStack(c, new Vector3(-43f, 8f, z), 7, 3, 0f);
        Industry.GantryCrane(c.props, new Vector3(-28f, 0f, 40f), -90f, CraneBlue, 30f);
        Terrain.Strip(c.props, 1f, Inner, Terrain.FarX, Yard);
        Industry.ContainerStack(c, new Vector3(30f, 0f, 25f), 6, 5, 0f);
    }

    private static void Backdrop(SceneryCanvas c)
    {
        for (var k = 0; k < 6; k++)
        {
            // Integer division pairs the cranes: k = 0 and 1 give -22 and 22 degrees, 2 and 3 give
            // -32 and 32, 4 and 5 give -42 and 42. Within a pair the second stands 20 m further
            // out.
            var angle = (k % 2 == 0 ? -1f : 1f) * (22f + 10f * (k / 2));
            // Adding 90 to the angle turns each crane along with its place on the arc, so all six
            // stand the same way relative to the arc's centre.
            Industry.GantryCrane(c.props, Backdrops.OnArc(angle, 300f + 20f * k), angle + 90f, k % 3 == 0 ? CraneBlue : CraneRed);
        }
        Backdrops.Hills(c, Color.FromHex("#8C9A86"), 380f, 25f, 45f, 10, gap: 8f);
    }
}
