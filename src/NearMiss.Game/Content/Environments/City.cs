/*
 * Builds the daytime city that EnvironmentKit looks up as "02-City". Recipe returns plain settings
 * plus method references, and nothing is drawn until the shared environment code calls those
 * methods with a canvas. Roadside dresses the strip that is the same on every segment, the five
 * variant methods fill the land beyond the pavement, and Backdrop adds the distant skyline and
 * clouds. Most buildings go through Block, which keeps their fronts on one line. Coordinates are
 * metres within one segment: z runs from 0 to 50, and negative x is the left side.
 */
using NearMiss.Game.Content;

namespace NearMiss.Game;

/// <summary>A city expressway by day: blocks close to the road, pavements, street lamps, a skyline beyond.</summary>
internal static class City
{
    private static readonly Color Paving = Color.FromHex("#A9A7A0");
    private static readonly Color Plaza = Color.FromHex("#8F8C86");
    private static readonly Color Roof = Color.FromHex("#6A6C70");
    /// <summary>
    /// Distance from the road's centre line to the building fronts. The pavement ends here and the
    /// ground beyond starts here, so both move together if it changes. Trees, bollards and parked
    /// cars use fixed x values and would stay put.
    /// </summary>
    private const float Front = 24f;

    /// <summary>
    /// Each call makes a new recipe. Fog and horizon share one colour, so distant blocks fade into
    /// the sky without an edge. The facade leaves glowsAtNight off, which keeps the walls lit by
    /// the scene.
    /// </summary>
    public static EnvironmentRecipe Recipe() => new()
    {
        lighting = Quor_GamePlayHandler.DayOrNight.Day,
        air = new RenderSettings
        {
            sunDirection = new Vector3(-0.6f, -0.7f, 0.4f),
            sunColor = Color.FromHex("#FFF0DC"),
            sunIntensity = 1.05f,
            ambientSkyColor = Color.FromHex("#A4B8D0"),
            ambientGroundColor = Color.FromHex("#6C6A66"),
            ambientIntensity = 0.95f,
            fogColor = Color.FromHex("#C9D3DD"),
            fogStartDistance = 50f,
            fogEndDistance = 440f,
            skyTopColor = Color.FromHex("#5A8FD0"),
            skyHorizonColor = Color.FromHex("#C9D3DD"),
        },
        road = new RoadLook(Color.FromHex("#4A4C50"), Color.FromHex("#55575B"), Color.FromHex("#F0F0EA"), Color.FromHex("#F0D25A")),
        facade = new FacadeLook(Color.FromHex("#D6D0C4"), Color.FromHex("#45617F"), Color.FromHex("#9EBBD6"), 0.3f),
        roadside = Roadside,
        variants = [Downtown, ShoppingStreet, Park, BrickBlocks, Construction],
        backdrop = Backdrop,
        ambience = SoundNames.CityHum,
    };

    private static void Roadside(SceneryCanvas c)
    {
        RoadBed.Kerbs(c, Color.FromHex("#C4C2BA"), 0.2f);
        // The slab is as wide as the gap from kerb to Front and centred between them, so it fills
        // that gap exactly. Its top is at y 0.2, the height that street furniture must stand on.
        foreach (var side in RoadBed.Sides)
            c.props.AddBox(new Vector3(Front - RoadBed.KerbOuter, 0.2f, EnvironmentKit.SegmentLength), new Vector3(side * (RoadBed.KerbOuter + Front) / 2f, 0.1f, 25f), Paving);
        RoadBed.Lamps(c, LampStyle.Daylight(Color.FromHex("#5C636B")));
        // Bollards stand at z 6, 18.5, 31 and 43.5. Since 12.5 divides 50, the next segment's
        // first one, at 56, keeps the same spacing.
        for (var z = 6f; z < 50f; z += 12.5f)
        {
            foreach (var side in RoadBed.Sides)
                c.props.AddCylinder(0.12f, 0.9f, 6, Axis.Y, new Vector3(side * 14.6f, 0.65f, z), Color.FromHex("#3D4248"));
        }
    }

    /// <summary>
    /// Places one building between z0 and z1 with its front wall on Front. The centre moves out by
    /// half the random depth, so a deeper block grows away from the road. Taking 1.5 m off the
    /// length leaves 0.75 m free at each end: a plot from 0 to 22 gets a 20.5 m building.
    /// </summary>
    private static void Block(SceneryCanvas c, float side, float z0, float z1, float hMin, float hMax, Color tint)
    {
        var depth = c.random.Range(16f, 24f);
        var size = new Vector3(depth, c.random.Range(hMin, hMax), z1 - z0 - 1.5f);
        Buildings.Tower(c, new Vector3(side * (Front + depth / 2f), 0f, (z0 + z1) / 2f), size, c.random.Vary(tint, 0.1f), Roof);
    }

    private static void Ground(SceneryCanvas c, Color color) => Terrain.Ground(c, color, Front);

    private static void Downtown(SceneryCanvas c)
    {
        Ground(c, Plaza);
        foreach (var side in RoadBed.Sides)
        {
            Block(c, side, 0f, 22f, 40f, 70f, Color.FromHex("#BFC9D4"));
            Block(c, side, 22f, 50f, 25f, 55f, Color.FromHex("#D8CFC0"));
            // A second row for depth: this tower starts at x 58, while the front blocks reach 48
            // at most.
            Buildings.Tower(c, new Vector3(side * 70f, 0f, 25f), new Vector3(24f, c.random.Range(60f, 95f), 24f), Color.FromHex("#9FB4C8"), Roof);
        }
    }

    private static void ShoppingStreet(SceneryCanvas c)
    {
        Ground(c, Plaza);
        ReadOnlySpan<string> awnings = ["#C8402E", "#2E7D5B", "#E0A030", "#3A5F9E", "#B04A86"];
        foreach (var side in RoadBed.Sides)
        {
            for (var z = 0f; z < 50f; z += 12.5f)
            {
                Block(c, side, z, z + 12.5f, 9f, 15f, Color.FromHex("#E6D9C2"));
                var awning = Color.FromHex(awnings[c.random.Range(0, awnings.Length)]);
                // The quarter turn lays the 10 m side along the road. The 1.8 m depth then reaches
                // from x 22.2 back to the wall at 24, centred on its 12.5 m shop plot.
                c.props.AddWedge(new Vector3(10f, 0.8f, 1.8f), Vector3.Zero, awning, Place.At(new Vector3(side * (Front - 0.9f), 3.4f, z + 6.25f), side * 90f));
            }
            for (var z = 3f; z < 50f; z += 12.5f)
                Flora.RoundTree(c.props, new Vector3(side * 18.5f, 0.2f, z), 7f, c.random.Vary(Color.FromHex("#5E9444")));
        }
    }

    private static void Park(SceneryCanvas c)
    {
        // The two sides differ here, so each gets its own strip instead of a call to Ground: grass
        // on the left, paving and two blocks on the right.
        Terrain.Strip(c.props, -1f, Front, Terrain.FarX, Color.FromHex("#78A850"));
        RoadBed.Fence(c, Front - 0.5f, Color.FromHex("#3E4A42"), 2f);
        for (var k = 0; k < 14; k++)
            Flora.RoundTree(c.props, new Vector3(-c.random.Range(Front + 4f, 70f), 0f, c.random.Range(2f, 48f)), c.random.Range(7f, 11f), c.random.Vary(Color.FromHex("#4F8D3E"), 0.12f));
        // Water fills y 0.2 to 0.5 and the rim tops out at 0.45. Keep that 5 cm difference if
        // either height changes.
        c.water.AddCylinder(5f, 0.3f, 12, Axis.Y, new Vector3(-40f, 0.35f, 25f), Color.FromHex("#6FA6C8"));
        // The stone rim stays a little under the water's surface, so the two do not flicker.
        c.props.AddCylinder(5.5f, 0.45f, 12, Axis.Y, new Vector3(-40f, 0.225f, 25f), Color.FromHex("#BDB8AE"));
        Terrain.Strip(c.props, 1f, Front, Terrain.FarX, Plaza);
        Block(c, 1f, 0f, 25f, 20f, 35f, Color.FromHex("#E2DACB"));
        Block(c, 1f, 25f, 50f, 26f, 44f, Color.FromHex("#C7D0D8"));
    }

    private static void BrickBlocks(SceneryCanvas c)
    {
        Ground(c, Plaza);
        foreach (var side in RoadBed.Sides)
        {
            Block(c, side, 0f, 25f, 14f, 22f, Color.FromHex("#B0644A"));
            Block(c, side, 25f, 50f, 12f, 20f, Color.FromHex("#A2553E"));
            // Seven parking slots a side, from z 4 to 43. Each car is 4.3 m long, so neighbours
            // stand 2.2 m apart.
            for (var z = 4f; z < 48f; z += 6.5f)
            {
                if (c.random.Chance(0.3f)) continue;
                var paint = c.random.Pick(Industry.ContainerColors);
                c.props.AddBox(new Vector3(1.8f, 1.4f, 4.3f), new Vector3(side * 21.5f, 0.9f, z), paint);
                // The cabin starts at y 1.6, exactly where the body ends, and takes a darker shade
                // of the same paint.
                c.props.AddBox(new Vector3(1.6f, 0.6f, 2.2f), new Vector3(side * 21.5f, 1.9f, z - 0.2f), new Color(paint.r * 0.6f, paint.g * 0.6f, paint.b * 0.65f));
            }
        }
    }

    private static void Construction(SceneryCanvas c)
    {
        Ground(c, Color.FromHex("#9C8C74"));
        var steel = Color.FromHex("#E0A526");
        // Eight floor slabs, from y 0 to 28. Adding half the thickness puts each underside on its
        // 4 m step.
        for (var y = 0f; y < 30f; y += 4f)
            c.props.AddBox(new Vector3(20f, 0.5f, 30f), new Vector3(-36f, y + 0.25f, 25f), Color.FromHex("#A9A9A4"));
        // The columns stand 1 m inside the slab edges and rise to y 30, a little above the top
        // floor at 28.5.
        foreach (var x in new[] { -45f, -27f })
            foreach (var z in new[] { 11f, 25f, 39f })
                c.props.AddBox(new Vector3(0.6f, 30f, 0.6f), new Vector3(x, 15f, z), Color.FromHex("#8E8E8A"));
        c.props.AddBox(new Vector3(1.4f, 52f, 1.4f), new Vector3(-58f, 26f, 20f), steel);
        // The jib runs from x -69 to -27 across the mast at -58, so the long arm hangs over the
        // building frame and the short one behind it.
        c.props.AddBox(new Vector3(42f, 1.4f, 1.4f), new Vector3(-48f, 52f, 20f), steel);
        c.props.AddBox(new Vector3(2.5f, 2.5f, 2.5f), new Vector3(-58f, 50f, 20f), Color.FromHex("#E9E6DF"));
        RoadBed.Fence(c, Front - 0.5f, Color.FromHex("#D8D0B8"), 2.5f);
        Block(c, 1f, 0f, 30f, 35f, 60f, Color.FromHex("#8FB0CC"));
        Block(c, 1f, 30f, 50f, 20f, 30f, Color.FromHex("#D2CABC"));
    }

    private static void Backdrop(SceneryCanvas c)
    {
        Backdrops.Skyline(c, Color.FromHex("#B4BECA"), 300f, 40f, 130f, 26, 18f, true);
        Backdrops.Clouds(c, Color.FromHex("#F6F8FA"), 6, 60f, 90f, 200f, 300f);
    }
}
