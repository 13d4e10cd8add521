/*
 * Describes a rainy dusk motorway as settings plus drawing methods, gathered by Recipe into one
 * EnvironmentRecipe. SceneDressing reads its light, wet-road flag, rain layer and sound, and runs
 * Backdrop on a separate canvas. Roadside draws the strip from the kerb out to Inner, and the
 * variants draw the land beyond it. They work in metres, with x measured from the road's centre
 * and z from 0 to 50, and take their variation from the canvas's seeded random.
 */
using NearMiss.Game.Content;

namespace NearMiss.Game;

/// <summary>A motorway in a downpour at dusk: dark clouds, lamps already lit, their light smeared on the wet road.</summary>
internal static class Raining
{
    private static readonly Color WetGrass = Color.FromHex("#3E5236");
    private static readonly Color DarkPine = Color.FromHex("#263C2C");
    private static readonly Color Puddle = Color.FromHex("#4A5666");
    /// <summary>
    /// Where the verge stops and a variant's ground starts. Roadside and the variants both use it,
    /// so the two surfaces meet without a gap.
    /// </summary>
    private const float Inner = 20f;

    /// <summary>
    /// The fog and the sky's horizon have the same colour, so distant scenery fades into the sky
    /// without an outline. Change both together.
    /// </summary>
    public static EnvironmentRecipe Recipe() => new()
    {
        lighting = Quor_GamePlayHandler.DayOrNight.Rainy,
        air = new RenderSettings
        {
            sunDirection = new Vector3(0.3f, -0.8f, 0.5f),
            sunColor = Color.FromHex("#9AA6BA"),
            sunIntensity = 0.45f,
            ambientSkyColor = Color.FromHex("#75839A"),
            ambientGroundColor = Color.FromHex("#3A3E46"),
            ambientIntensity = 0.8f,
            fogColor = Color.FromHex("#5E6878"),
            fogStartDistance = 15f,
            fogEndDistance = 360f,
            skyTopColor = Color.FromHex("#262E3A"),
            skyHorizonColor = Color.FromHex("#5E6878"),
        },
        road = new RoadLook(Color.FromHex("#2E3034"), Color.FromHex("#35373B"), Color.FromHex("#C8CCD0"), Color.FromHex("#C8CCD0"),
            specular: 0.9f, shininess: 60f, wear: 0.15f),
        facade = new FacadeLook(Color.FromHex("#7A7870"), Color.FromHex("#2A3038"), Color.FromHex("#FFD890"), 0.45f, seed: 9),
        roadside = Roadside,
        variants = [WetWoods, TownEdge, FloodedFields, FarmHills, Industrial],
        backdrop = Backdrop,
        wetRoad = true,
        weather = [new WeatherLayer(Weather.Rain(), new Vector3(0f, 7f, 22f))],
        ambience = SoundNames.Rain,
        ambienceVolume = 0.7f,
    };

    private static void Roadside(SceneryCanvas c)
    {
        RoadBed.Verges(c, WetGrass, Inner);
        RoadBed.Barriers(c, RoadBed.KerbOuter + 0.3f, Color.FromHex("#8C8E90"));
        RoadBed.Lamps(c, LampStyle.Led(Color.FromHex("#5A6068"), 7f) with { glowSize = 0.8f });
        // A spacing of 12.5 fits four times into 50 m. The left posts stand at 2, 14.5, 27 and
        // 39.5, and the next would be at 52, which is 2 in the following segment, so the rhythm
        // carries on across the join.
        RoadBed.Delineators(c, Inner - 1.5f, Color.FromHex("#D8DADC"), Color.FromHex("#FF7A3A"), 12.5f);
    }

    private static void WetWoods(SceneryCanvas c)
    {
        Terrain.Ground(c, Color.FromHex("#34442E"), Inner);
        foreach (var side in RoadBed.Sides)
        {
            // One pine per 5 m slot, at a random place within it: k = 3 lands between 15 and 20.
            // This avoids the clumps and bare gaps that free draws over the whole length would
            // give.
            for (var k = 0; k < 10; k++)
                Flora.Pine(c.props, new Vector3(side * c.random.Range(Inner + 1f, 50f), 0f, (k + c.random.Next()) * 5f), c.random.Range(13f, 20f), c.random.Vary(DarkPine, 0.12f));
        }
    }

    private static void TownEdge(SceneryCanvas c)
    {
        Terrain.Ground(c, Color.FromHex("#4E5054"), Inner);
        foreach (var side in RoadBed.Sides)
        {
            // Covers z 2 to 22, while the second tower covers 29 to 47.
            Buildings.Tower(c, new Vector3(side * 34f, 0f, 12f), new Vector3(18f, c.random.Range(14f, 24f), 20f), Color.FromHex("#B8B4AA"), Color.FromHex("#4A4C50"));
            Buildings.Tower(c, new Vector3(side * 36f, 0f, 38f), new Vector3(20f, c.random.Range(10f, 18f), 18f), Color.FromHex("#A8A49C"), Color.FromHex("#4A4C50"));
        }
        // Stands on the right only, at z 26 in the gap between the two towers.
        Signs.Billboard(c, new Vector3(24f, 0f, 26f), 15f, Color.FromHex("#1E2A4A"), Color.FromHex("#FFCC44"), Color.FromHex("#E84A6A"), lit: true);
    }

    private static void FloodedFields(SceneryCanvas c)
    {
        Terrain.Ground(c, Color.FromHex("#46543A"), Inner);
        foreach (var side in RoadBed.Sides)
        {
            // Raised 8 cm so the water does not flicker against ground at height 0. This sheet
            // spans x 25 to 65 and z 5 to 23.
            c.water.AddPlane(new Vector2(40f, 18f), new Vector3(side * 45f, 0.08f, 14f), Puddle);
            c.water.AddPlane(new Vector2(30f, 12f), new Vector3(side * 80f, 0.08f, 38f), Puddle);
            // At z 30 the pylon's centre falls between the two sheets, which end at 23 and begin
            // at 32.
            Industry.Pylon(c.props, new Vector3(side * 60f, 0f, 30f), 32f, Color.FromHex("#7E848C"));
        }
        Flora.RoundTree(c.props, new Vector3(-30f, 0f, 40f), 9f, Color.FromHex("#34502E"));
    }

    private static void FarmHills(SceneryCanvas c)
    {
        Terrain.Ground(c, WetGrass, Inner);
        Terrain.Hill(c.props, new Vector3(-80f, 0f, 25f), 50f, 18f, Color.FromHex("#3E5034"));
        Terrain.Hill(c.props, new Vector3(90f, 0f, 20f), 45f, 14f, Color.FromHex("#42543A"));
        // Turned a quarter, the house is 8 m deep across x, which puts its road-side wall at 32.
        // The panes below rely on that number, so they must move with the house.
        Buildings.House(c.props, new Vector3(36f, 0f, 30f), new Vector3(10f, 5f, 8f), 90f, Color.FromHex("#B8B0A0"), Color.FromHex("#5A4038"));
        // Lit panes a little inside the dark windows, so no edge of the two shares a plane and flickers.
        c.glow.AddBox(new Vector3(0.12f, 0.9f, 1f), new Vector3(31.95f, 3f, 27f), Color.FromHex("#FFD890"));
        c.glow.AddBox(new Vector3(0.12f, 0.9f, 1f), new Vector3(31.95f, 3f, 33f), Color.FromHex("#FFD890"));
        // The side is drawn per tree, so the eight may split unevenly between left and right.
        for (var k = 0; k < 8; k++)
            Flora.RoundTree(c.props, new Vector3(c.random.Sign() * c.random.Range(Inner + 3f, 45f), 0f, c.random.Range(0f, 50f)), c.random.Range(6f, 9f), c.random.Vary(Color.FromHex("#32482C")));
    }

    private static void Industrial(SceneryCanvas c)
    {
        Terrain.Ground(c, Color.FromHex("#484A4C"), Inner);
        foreach (var side in RoadBed.Sides)
        {
            // The quarter turn lays the 40 m length along the road, from z 5 to 45, and the 26 m
            // depth across it, so the wall is at 40 - 13 = 27.
            Buildings.Shed(c.props, new Vector3(side * 40f, 0f, 25f), new Vector3(40f, 10f, 26f), 90f, Color.FromHex("#8E9298"), Color.FromHex("#5A5E64"));
            // A floodlight on the shed's wall, which faces the road 27 m out.
            c.glow.AddBox(new Vector3(0.6f, 0.4f, 0.6f), new Vector3(side * 26.7f, 9f, 25f), Color.FromHex("#FFE6B0"));
            // Sits at the lamp box's front face and just below it, so the halo shows on the road
            // side.
            c.Glow(new Vector3(side * 26.4f, 8.7f, 25f), Color.FromHex("#FFE0A8"), 1.6f, 1f, 9f);
        }
    }

    /// <summary>
    /// The finished backdrop is shifted ahead by FarMountains.AheadOfCamera, so positions here are
    /// relative to that point, not to a road segment.
    /// </summary>
    private static void Backdrop(SceneryCanvas c)
    {
        Backdrops.Hills(c, Color.FromHex("#3A4448"), 320f, 30f, 55f, 14, gap: 6f);
        Backdrops.CloudDeck(c, Color.FromHex("#363E4A"), 52f, 14f);
    }
}
