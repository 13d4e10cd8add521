/*
 * Describes a forest stretch of road as an EnvironmentRecipe: light, fog, road look, weather,
 * sound and scenery callbacks. Recipe only hands over Roadside, Backdrop and the five variants as
 * delegates; geometry appears when one is invoked with a SceneryCanvas. The variants lay ground
 * outward from Inner, where the verges of Roadside end, and then plant trees through the shared
 * helpers Trees and TreeWall. Positions, sizes and tints come from the canvas's random source, so
 * adding or reordering draws changes what follows.
 */
using NearMiss.Game.Content;

namespace NearMiss.Game;

/// <summary>A road through deep woods: trees crowding the verges, sunlight falling through in patches.</summary>
internal static class Forest
{
    private static readonly Color Moss = Color.FromHex("#4F6E34");
    private static readonly Color Floor = Color.FromHex("#5A6438");
    private static readonly Color Pine = Color.FromHex("#2F5A34");
    private static readonly Color Beech = Color.FromHex("#4C8236");
    private static readonly Color Sunlight = Color.FromHex("#FFE7A8");
    /// <summary>
    /// Distance from the road's centre line where verges end and the variants' ground begins. Both
    /// use this value, so they keep meeting when it changes, but tree bands and other literal
    /// distances in the variants do not move with it.
    /// </summary>
    private const float Inner = 17f;

    public static EnvironmentRecipe Recipe() => new()
    {
        lighting = Quor_GamePlayHandler.DayOrNight.Day,
        air = new RenderSettings
        {
            sunDirection = new Vector3(0.45f, -0.7f, -0.55f),
            sunColor = Color.FromHex("#FFE9B8"),
            sunIntensity = 0.85f,
            ambientSkyColor = Color.FromHex("#8FB08A"),
            ambientGroundColor = Color.FromHex("#3E4A2C"),
            ambientIntensity = 0.85f,
            fogColor = Color.FromHex("#A9BFA2"),
            fogStartDistance = 25f,
            fogEndDistance = 380f,
            skyTopColor = Color.FromHex("#6E9FD0"),
            skyHorizonColor = Color.FromHex("#BCD0B8"),
        },
        road = new RoadLook(Color.FromHex("#4E504E"), Color.FromHex("#585A52"), Color.FromHex("#EDEDE4"), Color.FromHex("#EDEDE4"), wear: 0.12f),
        roadside = Roadside,
        variants = [PineForest, BeechWood, BirchGrove, Clearing, Stream],
        backdrop = Backdrop,
        weather = [new WeatherLayer(Weather.Leaves(Color.FromHex("#C89A3A")), new Vector3(0f, 6f, 22f))],
        ambience = SoundNames.ForestAmbience,
    };

    private static void Roadside(SceneryCanvas c)
    {
        RoadBed.Verges(c, Moss, Inner);
        RoadBed.GuardRails(c, RoadBed.KerbOuter + 0.4f, Color.FromHex("#8E7A5C"), Color.FromHex("#5E4A34"), 3f);
        RoadBed.Delineators(c, Inner - 1f, Color.FromHex("#EFEFE8"), Color.FromHex("#FF7A30"), 12.5f);
        // Sun through the canopy: warm patches on the road and verges.
        for (var k = 0; k < 12; k++)
        {
            var at = new Vector3(c.random.Range(-16f, 16f), 8f, c.random.Range(2f, 48f));
            c.Glow(at, Sunlight, 0.01f, c.random.Range(0.7f, 1.1f), c.random.Range(1.6f, 3.4f));
        }
    }

    /// <summary>
    /// Plants count trees on each side of the road, so a call makes twice count. The callback picks
    /// the species and runs once per tree, which lets a colour drawn inside it differ from tree to
    /// tree.
    /// </summary>
    private static void Trees(SceneryCanvas c, int count, float from, float to, Action<MeshBuilder, Vector3, float> tree, float hMin, float hMax)
    {
        foreach (var side in RoadBed.Sides)
        {
            for (var k = 0; k < count; k++)
            {
                // Each tree gets its own slot along the 50 long segment and a random place within
                // it, which avoids clumps and bare stretches. With count 11 a slot is about 4.5
                // long, so k = 3 lands between 13.6 and 18.2.
                var at = new Vector3(side * c.random.Range(from, to), 0f, (k + c.random.Range(0f, 1f)) * 50f / count);
                tree(c.props, at, c.random.Range(hMin, hMax));
            }
        }
    }

    // Far trees are single cones: from the road they read as the same wall of forest at a fraction of the cost.
    private static void TreeWall(SceneryCanvas c, Color color, float from, float height)
    {
        foreach (var side in RoadBed.Sides)
        {
            // Ten cones per side, at z = 2 to 47. The shift of up to 2 either way keeps their
            // centres between 0 and 49, inside the segment.
            for (var z = 2f; z < 50f; z += 5f)
            {
                var h = height * c.random.Range(0.8f, 1.2f);
                c.props.AddCone(h * 0.28f, h, 5, Axis.Y, new Vector3(side * (from + c.random.Range(0f, 12f)), h / 2f, z + c.random.Range(-2f, 2f)), c.random.Vary(color, 0.1f));
            }
        }
    }

    private static void PineForest(SceneryCanvas c)
    {
        Terrain.Ground(c, Floor, Inner);
        // Detailed pines fill 18 to 34 from the centre line; the cheap cones start behind them at
        // 36 and again at 55, where the taller second wall shows above the first.
        Trees(c, 11, Inner + 1f, 34f, (b, at, h) => Flora.Pine(b, at, h, c.random.Vary(Pine, 0.12f)), 14f, 22f);
        TreeWall(c, Pine, 36f, 22f);
        TreeWall(c, Color.FromHex("#2A5030"), 55f, 26f);
    }

    private static void BeechWood(SceneryCanvas c)
    {
        Terrain.Ground(c, Color.FromHex("#6A6034"), Inner);
        // The turn is derived from the height, so crowns differ in angle without another random
        // draw: 11 gives 220 and 16 gives 320.
        Trees(c, 9, Inner + 1f, 36f, (b, at, h) => Flora.RoundTree(b, at, h, c.random.Vary(Beech, 0.14f), yaw: h * 20f), 11f, 16f);
        for (var k = 0; k < 10; k++)
            Flora.Bush(c.props, new Vector3(c.random.Sign() * c.random.Range(Inner, 30f), 0f, c.random.Range(0f, 50f)), c.random.Range(1f, 2f), c.random.Vary(Color.FromHex("#5E8C3A")));
        TreeWall(c, Color.FromHex("#3F6E34"), 38f, 18f);
    }

    private static void BirchGrove(SceneryCanvas c)
    {
        Terrain.Ground(c, Color.FromHex("#7A8A44"), Inner);
        foreach (var side in RoadBed.Sides)
        {
            for (var k = 0; k < 14; k++)
            {
                var at = new Vector3(side * c.random.Range(Inner + 1f, 40f), 0f, c.random.Range(0f, 50f));
                // The trunk reaches 0.75 of h and the crown spans 0.5 to 1.06, so h = 10 gives a
                // trunk of 7.5 with leaves from 5 to 10.6.
                var h = c.random.Range(10f, 15f);
                c.props.AddCylinder(0.2f, h * 0.75f, 5, Axis.Y, at + new Vector3(0f, h * 0.375f, 0f), Color.FromHex("#E8E4DA"));
                c.props.AddSphere(1f, 5, 4, Vector3.Zero, c.random.Vary(Color.FromHex("#8DB648"), 0.12f), Place.Scaled(at + new Vector3(0f, h * 0.78f, 0f), new Vector3(2.2f, h * 0.28f, 2.2f)));
            }
            for (var k = 0; k < 8; k++)
                Flora.Bush(c.props, new Vector3(side * c.random.Range(Inner, 28f), 0f, c.random.Range(0f, 50f)), 0.9f, Color.FromHex("#4E7C2E"));
        }
        TreeWall(c, Color.FromHex("#466E34"), 42f, 16f);
    }

    private static void Clearing(SceneryCanvas c)
    {
        Terrain.Ground(c, Color.FromHex("#7FA04A"), Inner);
        Buildings.House(c.props, new Vector3(-32f, 0f, 24f), new Vector3(8f, 3.6f, 6f), 90f, Color.FromHex("#8A5A36"), Color.FromHex("#4A3A2E"));
        for (var k = 0; k < 6; k++)
            c.props.AddCylinder(0.35f, 5f, 7, Axis.Z, new Vector3(-24f, 0.35f + k % 3 * 0.65f, 10f + k / 3 * 0.7f), Color.FromHex("#9A7048"));
        Trees(c, 4, 45f, 60f, (b, at, h) => Flora.Pine(b, at, h, c.random.Vary(Pine, 0.1f)), 16f, 22f);
        // Abs moves the trees of both sides to the right, giving twelve there between 19 and 30.
        // The left stays open for the cabin at x = -32 and the logs at -24.
        Trees(c, 6, Inner + 2f, 30f, (b, at, h) => Flora.Pine(b, at with { X = MathF.Abs(at.X) }, h, c.random.Vary(Pine, 0.1f)), 14f, 20f);
        TreeWall(c, Pine, 60f, 24f);
    }

    private static void Stream(SceneryCanvas c)
    {
        // Strips replace the single ground call so that 24 to 32 on the right stays open for the
        // water, a plane 8 wide centred on 28. Moving the stream means changing the strip edges
        // and the plane together.
        Terrain.Strip(c.props, 1f, Inner, 24f, Floor);
        c.water.AddPlane(new Vector2(8f, 50f), new Vector3(28f, 0.05f, 25f), Color.FromHex("#4F7F8A"));
        Terrain.Strip(c.props, 1f, 32f, Terrain.FarX, Floor);
        Terrain.Strip(c.props, -1f, Inner, Terrain.FarX, Floor);
        // The sign is drawn first and selects the range: rocks on the right lie at 23 to 33,
        // across the stream and 1 past each bank, those on the left anywhere from 17 to 30.
        for (var k = 0; k < 8; k++)
            Terrain.Rock(c, new Vector3(c.random.Sign() > 0 ? c.random.Range(23f, 33f) : -c.random.Range(Inner, 30f), 0f, c.random.Range(0f, 50f)), c.random.Range(0.8f, 2f), Color.FromHex("#7E7E76"));
        // Starting at 34 keeps the pines beyond the far bank at 32.
        Trees(c, 8, 34f, 48f, (b, at, h) => Flora.Pine(b, at, h, c.random.Vary(Pine, 0.12f)), 15f, 22f);
        TreeWall(c, Color.FromHex("#305A34"), 50f, 24f);
    }

    private static void Backdrop(SceneryCanvas c)
    {
        Backdrops.Hills(c, Color.FromHex("#3E6A3C"), 340f, 30f, 50f, 14, gap: 16f, breadth: 1.8f);
        Backdrops.SkyGlow(c, -22f, 17f, Color.FromHex("#FFF0C8"), 30f, 0.8f);
    }
}
