/*
 * Describes the sea bridge scene: its light, fog, road colours, sound and the builders of its
 * scenery. Recipe hands those builders over as delegates. Roadside makes the deck, railings and
 * water common to the scene, the listed variants add the structure that carries it, and Backdrop
 * places the distant coast. They share the constants here, so a change to Edge or WaterLevel moves
 * the deck and the structures together.
 */
using NearMiss.Game.Content;

namespace NearMiss.Game;

/// <summary>A long sea bridge in bright weather: the deck high over open water, cables and arches overhead.</summary>
internal static partial class Bridge
{
    private const float Length = EnvironmentKit.SegmentLength;
    /// <summary>
    /// Measured from the road at about y = 0. The girder's underside is at -1.35 - 1.3 = -2.65,
    /// which leaves 25.35 of open height above the sea.
    /// </summary>
    private const float WaterLevel = -28f;
    /// <summary>
    /// The spans set their cables, arches and parapets 0.3 to 1.4 outside this line.
    /// </summary>
    private const float Edge = RoadBed.KerbOuter + 0.6f;
    private static readonly Color Concrete = Color.FromHex("#C9C6BE");
    private static readonly Color Steel = Color.FromHex("#C0392B");
    private static readonly Color Cable = Color.FromHex("#D9DDE2");

    /// <summary>
    /// The fog and the sky's horizon use the same colour so that distant things fade into the sky
    /// without a visible edge; change both together.
    /// </summary>
    public static EnvironmentRecipe Recipe() => new()
    {
        lighting = Quor_GamePlayHandler.DayOrNight.Day,
        air = new RenderSettings
        {
            sunDirection = new Vector3(-0.55f, -0.65f, 0.5f),
            sunColor = Color.FromHex("#FFF6E4"),
            sunIntensity = 1.1f,
            ambientSkyColor = Color.FromHex("#A6C8EC"),
            ambientGroundColor = Color.FromHex("#5E7A8C"),
            fogColor = Color.FromHex("#CFE2F2"),
            fogStartDistance = 80f,
            fogEndDistance = 480f,
            skyTopColor = Color.FromHex("#2F7AD8"),
            skyHorizonColor = Color.FromHex("#CFE2F2"),
        },
        road = new RoadLook(Color.FromHex("#4D5055"), Color.FromHex("#5B5E63"), Color.FromHex("#F4F4EE"), Color.FromHex("#F4F4EE")),
        roadside = Roadside,
        variants = [Suspension, CableStayed, Arches, Truss, Viaduct],
        backdrop = Backdrop,
        waterShine = 0.9f,
        ambience = SoundNames.WaterWaves,
    };

    private static void Roadside(SceneryCanvas c)
    {
        // The deck: a box girder under the road, walkways and parapets at its edges.
        c.props.AddBox(new Vector3(2f * Edge + 1f, 2.6f, Length), new Vector3(0f, -1.35f, Length / 2f), Concrete);
        foreach (var side in RoadBed.Sides)
        {
            c.props.AddBox(new Vector3(0.9f, 0.25f, Length), new Vector3(side * (RoadLook.HalfWidth + 0.45f), 0.12f, Length / 2f), Concrete);
            c.props.AddBox(new Vector3(0.08f, 0.08f, Length), new Vector3(side * (Edge + 0.3f), 1.15f, Length / 2f), Cable);
            // Starting at half a step keeps railing posts off the segment ends, so two joined
            // segments do not double a post.
            for (var z = 1.25f; z < Length; z += 2.5f)
                c.props.AddBox(new Vector3(0.07f, 1.15f, 0.07f), new Vector3(side * (Edge + 0.3f), 0.6f, z), Cable);
        }
        RoadBed.Barriers(c, RoadBed.KerbOuter - 0.1f, Color.FromHex("#B9B6AE"), 0.8f);
        c.water.AddPlane(new Vector2(2f * Terrain.FarX, Length), new Vector3(0f, WaterLevel, Length / 2f), Color.FromHex("#2E6E9A"));
    }

    private static void Backdrop(SceneryCanvas c)
    {
        // The hills leave 22 degrees free either side of straight ahead and the skyline only 4, so
        // the city shows in the opening between them.
        Backdrops.Hills(c, Color.FromHex("#6E9A6A"), 430f, 16f, 34f, 12, gap: 22f, breadth: 4f);
        Backdrops.Skyline(c, Color.FromHex("#C8CED6"), 420f, 20f, 70f, 10, 4f, false);
        Backdrops.Clouds(c, Color.white, 7, 50f, 85f, 200f, 300f);
    }
}
