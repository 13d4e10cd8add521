/*
 * Describes a sunny farmland motorway as an EnvironmentRecipe: light, fog, road look, sound and
 * scenery callbacks. Recipe passes Roadside, Backdrop and five variants as delegates, which add
 * geometry to the SceneryCanvas they are given when invoked. Roadside covers the ground out to
 * Inner, and the variants continue from there with fields, farms, hills or billboards. Many
 * lengths and centres are literals that assume a segment 50 long, with its middle at z = 25.
 */
using NearMiss.Game.Content;

namespace NearMiss.Game;

/// <summary>An open motorway through farmland on a bright summer day, mountains far off.</summary>
internal static class HighwaySunny
{
    private static readonly Color Grass = Color.FromHex("#74A64A");
    private static readonly Color Meadow = Color.FromHex("#86B552");
    private static readonly Color Wheat = Color.FromHex("#DDB956");
    private static readonly Color Leaves = Color.FromHex("#4E8A3A");
    /// <summary>
    /// Shared edge between the verges and the variants' ground. WheatFields and Sunflowers also
    /// derive their first rows from it, while the farm buildings and billboards stand at fixed
    /// distances.
    /// </summary>
    private const float Inner = 20f;

    /// <summary>
    /// Fog and sky horizon have the same colour, so distant scenery fades into the sky without a
    /// visible edge. Change the two together.
    /// </summary>
    public static EnvironmentRecipe Recipe() => new()
    {
        lighting = Quor_GamePlayHandler.DayOrNight.Day,
        air = new RenderSettings
        {
            sunDirection = new Vector3(-0.5f, -0.75f, 0.35f),
            sunColor = Color.FromHex("#FFF1D8"),
            sunIntensity = 1.1f,
            ambientSkyColor = Color.FromHex("#A8C6E8"),
            ambientGroundColor = Color.FromHex("#6F7458"),
            ambientIntensity = 0.95f,
            fogColor = Color.FromHex("#D4E3F2"),
            fogStartDistance = 70f,
            fogEndDistance = 470f,
            skyTopColor = Color.FromHex("#3E82DA"),
            skyHorizonColor = Color.FromHex("#D4E3F2"),
        },
        road = new RoadLook(Color.FromHex("#55585D"), Color.FromHex("#64666A"), Color.FromHex("#F4F4EE"), Color.FromHex("#F4F4EE")),
        roadside = Roadside,
        variants = [WheatFields, Sunflowers, Farmsteads, WoodedHills, Billboards],
        backdrop = Backdrop,
        ambience = SoundNames.Wind,
    };

    private static void Roadside(SceneryCanvas c)
    {
        RoadBed.Kerbs(c, Color.FromHex("#BDBDB4"));
        RoadBed.Verges(c, Grass, Inner);
        RoadBed.GuardRails(c, RoadBed.KerbOuter + 0.5f, Color.FromHex("#CDD2D8"), Color.FromHex("#7A8088"));
        RoadBed.Delineators(c, Inner - 1.5f, Color.FromHex("#F4F4F0"), Color.FromHex("#FF8A3A"), 25f);
    }

    private static void WheatFields(SceneryCanvas c)
    {
        foreach (var side in RoadBed.Sides)
        {
            // Fields stand in for the ground under them: nothing is drawn twice.
            Terrain.Strip(c.props, side, Inner, Inner + 2f, Color.FromHex("#8A7A44"));
            // Strips and fields tile the ground without overlap: soil to 22, crops to 90, soil to
            // 94, crops to 200, then grass to FarX. Moving one edge means moving its neighbour, or
            // a hole or a doubled surface appears.
            Terrain.Strip(c.props, side, 90f, 94f, Color.FromHex("#8A7A44"));
            Terrain.Strip(c.props, side, 200f, Terrain.FarX, Color.FromHex("#9FA65A"));
            // On the left side the bounds are -22 and -90, so the larger x comes first. The two
            // fields stop at z = 31 and 33, leaving 2 for the track, whose plane is 68 wide and
            // centred on 56 to fill 22 to 90.
            Terrain.Field(c.props, side * (Inner + 2f), side * 90f, 0f, 31f, 0.9f, c.random.Vary(Wheat, 0.05f));
            Terrain.Field(c.props, side * (Inner + 2f), side * 90f, 33f, 50f, 0.8f, c.random.Vary(Color.FromHex("#C9A94A"), 0.05f));
            // The tractor track between the two fields.
            c.props.AddPlane(new Vector2(90f - Inner - 2f, 2f), new Vector3(side * (Inner + 92f) / 2f, 0f, 32f), Color.FromHex("#8A7A44"));
            Terrain.Field(c.props, side * 94f, side * 200f, 0f, 50f, 0.7f, c.random.Vary(Color.FromHex("#B8C25A"), 0.05f));
            for (var k = 0; k < 5; k++)
            {
                var at = new Vector3(side * c.random.Range(Inner + 6f, 80f), 0.9f, c.random.Range(3f, 47f));
                c.props.AddCylinder(0.75f, 1.2f, 8, Axis.X, at + new Vector3(0f, 0.7f, 0f), Color.FromHex("#E3C76A"));
            }
        }
        // Six poplars at z = 4 to 49, on the right side only, in the middle of the bare strip from
        // 90 to 94.
        for (var z = 4f; z < 50f; z += 9f)
            Flora.Poplar(c.props, new Vector3(92f, 0f, z), c.random.Range(13f, 16f), c.random.Vary(Leaves));
    }

    private static void Sunflowers(SceneryCanvas c)
    {
        Terrain.Ground(c, Color.FromHex("#5E8A3A"), Inner);
        var head = Color.FromHex("#F2C21C");
        foreach (var side in RoadBed.Sides)
        {
            // Each row is two boxes running from z = 1 to 49, not single plants, which keeps 40
            // rows per side affordable. Rows start at 23 and the last is at 108.8.
            for (var x = Inner + 3f; x < 110f; x += 2.2f)
            {
                c.props.AddBox(new Vector3(0.9f, 1.3f, 48f), new Vector3(side * x, 0.65f, 25f), Color.FromHex("#4F7A30"));
                // The heads rest exactly on the stalks: 1.3 plus half of 0.35 gives the centre
                // 1.475. They are 1.1 wide at a spacing of 2.2, so half of the ground shows
                // between rows. The tint is drawn once per row.
                c.props.AddBox(new Vector3(1.1f, 0.35f, 48f), new Vector3(side * x, 1.475f, 25f), c.random.Vary(head, 0.06f));
            }
        }
        // Stands beyond the last row of flowers, at 108.8.
        Buildings.Barn(c.props, new Vector3(-128f, 0f, 25f), 90f, Color.FromHex("#A8382E"), Color.FromHex("#5B5F66"));
    }

    private static void Farmsteads(SceneryCanvas c)
    {
        Terrain.Ground(c, Meadow, Inner);
        RoadBed.Fence(c, Inner + 2f, Color.FromHex("#8A6A48"));
        Buildings.House(c.props, new Vector3(-40f, 0f, 20f), new Vector3(10f, 5.5f, 8f), 90f, Color.FromHex("#EFE6D2"), Color.FromHex("#A4463A"));
        Buildings.Barn(c.props, new Vector3(-58f, 0f, 36f), 90f, Color.FromHex("#A8382E"), Color.FromHex("#4E535A"));
        Buildings.Silo(c.props, new Vector3(-52f, 0f, 8f), 14f, 3f, Color.FromHex("#C7CCD1"), Color.FromHex("#8C949C"));
        // An orchard of four rows with seven trees each, at x = 34, 41, 48 and 55. Odd rows are
        // shifted by 3 along z, so their trees stand near the gaps of the neighbouring rows; the
        // last one is at 48, still inside the segment.
        for (var row = 0; row < 4; row++)
        {
            for (var z = 3f; z < 50f; z += 7f)
                Flora.RoundTree(c.props, new Vector3(34f + row * 7f, 0f, z + row % 2 * 3f), c.random.Range(5f, 6.5f), c.random.Vary(Color.FromHex("#5E9A40")));
        }
        Terrain.Field(c.props, 70f, 160f, 0f, 50f, 0.6f, Wheat);
    }

    private static void WoodedHills(SceneryCanvas c)
    {
        Terrain.Ground(c, Grass, Inner);
        Terrain.Hill(c.props, new Vector3(-75f, 0f, 25f), 45f, 16f, Color.FromHex("#6E9E46"));
        Terrain.Hill(c.props, new Vector3(95f, 0f, 10f), 55f, 22f, Color.FromHex("#679844"));
        foreach (var side in RoadBed.Sides)
        {
            // Fourteen trees per side, scattered from 24 to 48. Keeping z between 1 and 49 holds
            // the trunks off the segment's ends.
            for (var k = 0; k < 14; k++)
            {
                var at = new Vector3(side * c.random.Range(Inner + 4f, 48f), 0f, c.random.Range(1f, 49f));
                Flora.RoundTree(c.props, at, c.random.Range(6f, 10f), c.random.Vary(Leaves, 0.12f), yaw: c.random.Range(0f, 90f));
            }
        }
    }

    private static void Billboards(SceneryCanvas c)
    {
        Terrain.Ground(c, Meadow, Inner);
        Signs.Billboard(c, new Vector3(-26f, 0f, 12f), -20f, Color.FromHex("#F4F1E8"), Color.FromHex("#D8342C"), Color.FromHex("#2A5FB0"));
        Signs.Billboard(c, new Vector3(27f, 0f, 40f), 20f, Color.FromHex("#1E3A6E"), Color.FromHex("#F2C21C"), Color.FromHex("#F4F1E8"));
        Terrain.Hill(c.props, new Vector3(120f, 0f, 25f), 60f, 14f, Color.FromHex("#7FAE4E"));
        // The foot is raised to 12 because this turbine stands on the hill added just above; the
        // other one stands on flat ground at 0. The blade turns, 0.4 and 1.3, are in radians and
        // set the rotors at different angles.
        Industry.WindTurbine(c.props, new Vector3(110f, 12f, 25f), 40f, 0.4f, Color.FromHex("#F2F3F4"));
        Industry.WindTurbine(c.props, new Vector3(-95f, 0f, 5f), 40f, 1.3f, Color.FromHex("#F2F3F4"));
        // Three bushes at z = 5, 20 and 35, farther out than the left billboard at x = -26.
        for (var z = 5f; z < 50f; z += 15f)
            Flora.Bush(c.props, new Vector3(-32f, 0f, z), 2f, c.random.Vary(Leaves));
    }

    private static void Backdrop(SceneryCanvas c)
    {
        Backdrops.Mountains(c, Color.FromHex("#7C8FA8"), Color.FromHex("#F4F6FA"), 400f, 40f, 80f, 18, gap: 10f);
        Backdrops.Hills(c, Color.FromHex("#6F9A5A"), 260f, 10f, 22f, 10, gap: 30f);
        Backdrops.Clouds(c, Color.FromHex("#FFFFFF"), 8, 45f, 80f, 170f, 280f);
    }
}
