/*
 * Describes the snowy scene as data plus drawing callbacks, and builds no objects itself. Recipe
 * hands over the light, fog, colours and method references; SegmentAssembly.Build later runs
 * Roadside once and then each variant on a canvas of its own, leaving the variants switched off.
 * The methods share no mutable state beyond the canvas they are given, whose random source makes
 * the scatter depend on the order of draws. Roadside and the variants must agree on Inner, where
 * the verge hands over to the variant's ground.
 */
using NearMiss.Game.Content;

namespace NearMiss.Game;

/// <summary>A mountain road in falling snow: white verges and banks, snow-laden pines, peaks in the murk.</summary>
internal static class Snow
{
    private static readonly Color SnowWhite = Color.FromHex("#EEF2F6");
    private static readonly Color Drift = Color.FromHex("#DDE4EC");
    private static readonly Color Pine = Color.FromHex("#2E4E3E");
    private static readonly Color Ice = Color.FromHex("#A8C8DC");
    /// <summary>
    /// Distance from the road's centre line at which variant ground starts. Both sides of that seam
    /// read it, so moving it keeps them joined.
    /// </summary>
    private const float Inner = 19f;

    /// <summary>
    /// A variant's place in the list picks its seed, 200 + 37 * i, so Chalets at index 2 gets 274;
    /// reordering the list reshuffles the scatter. Fog and horizon share one colour so distant
    /// ground melts into the sky.
    /// </summary>
    public static EnvironmentRecipe Recipe() => new()
    {
        lighting = Quor_GamePlayHandler.DayOrNight.Snowy,
        air = new RenderSettings
        {
            sunDirection = new Vector3(-0.3f, -0.8f, 0.5f),
            sunColor = Color.FromHex("#EEF2FA"),
            sunIntensity = 0.7f,
            ambientSkyColor = Color.FromHex("#C8D4E2"),
            ambientGroundColor = Color.FromHex("#8E96A2"),
            ambientIntensity = 0.9f,
            fogColor = Color.FromHex("#D4DCE6"),
            fogStartDistance = 20f,
            fogEndDistance = 360f,
            skyTopColor = Color.FromHex("#9AA8BA"),
            skyHorizonColor = Color.FromHex("#D4DCE6"),
        },
        road = new RoadLook(Color.FromHex("#5A5E64"), Color.FromHex("#C8D0D8"), Color.FromHex("#E4E8EC"), Color.FromHex("#E4E8EC"),
            specular: 0.25f, shininess: 40f, wear: 0.2f),
        facade = new FacadeLook(Color.FromHex("#8A6A4E"), Color.FromHex("#3A3A40"), Color.FromHex("#FFD89A"), 0.5f, seed: 13),
        roadside = Roadside,
        variants = [SnowyPines, FrozenLake, Chalets, Crags, SnowFarm],
        backdrop = Backdrop,
        weather = [new WeatherLayer(Weather.Snow(), new Vector3(0f, 5f, 20f))],
        waterShine = 0.9f,
        ambience = SoundNames.Wind,
    };

    private static void Roadside(SceneryCanvas c)
    {
        RoadBed.Verges(c, SnowWhite, Inner);
        // Each bank is 0.9 high and centred at 0.45, so it rests on the ground. Its 2.6 base ends
        // 2.5 past the kerb, just short of the rails at 2.8.
        foreach (var side in RoadBed.Sides)
            c.props.AddTaperedBox(new Vector2(2.6f, 50f), new Vector2(1.2f, 50f), 0.9f, new Vector3(side * (RoadBed.KerbOuter + 1.2f), 0.45f, 25f), Drift);
        RoadBed.GuardRails(c, RoadBed.KerbOuter + 2.8f, Color.FromHex("#A8AEB6"), Color.FromHex("#6A7078"));
        // Tall snow poles mark the road's edge when the verge is buried.
        foreach (var side in RoadBed.Sides)
        {
            // Left poles stand at z 3 and 28, right ones at 15.5 and 40.5, so the sides alternate
            // every 12.5.
            for (var z = side < 0 ? 3f : 15.5f; z < 50f; z += 25f)
            {
                c.props.AddBox(new Vector3(0.1f, 2.6f, 0.1f), new Vector3(side * (Inner - 1f), 1.3f, z), Color.FromHex("#E8682A"));
                // The cap rises a centimetre over the pole's top so the two tops do not flicker.
                c.props.AddBox(new Vector3(0.11f, 0.4f, 0.11f), new Vector3(side * (Inner - 1f), 2.41f, z), Color.FromHex("#1E1E22"));
            }
        }
    }

    /// <summary>
    /// The count is per side: 9 plants 18 trees.
    /// </summary>
    private static void Pines(SceneryCanvas c, int count, float from, float to)
    {
        foreach (var side in RoadBed.Sides)
        {
            for (var k = 0; k < count; k++)
            {
                // Each tree gets its own slice of the 50 length, which prevents large gaps. With
                // count 4, k = 1 and a draw of 0.5, z is 18.75.
                var at = new Vector3(side * c.random.Range(from, to), 0f, (k + c.random.Next()) * 50f / count);
                Flora.Pine(c.props, at, c.random.Range(10f, 18f), c.random.Vary(Pine, 0.12f), SnowWhite);
            }
        }
    }

    private static void SnowyPines(SceneryCanvas c)
    {
        Terrain.Ground(c, SnowWhite, Inner);
        Pines(c, 9, Inner + 1f, 45f);
        Pines(c, 4, 50f, 80f);
    }

    private static void FrozenLake(SceneryCanvas c)
    {
        Terrain.Strip(c.props, -1f, Inner, 30f, SnowWhite);
        // The ice spans x -170 to -30, exactly the gap between the two left strips, so its width
        // and centre must change together with their 30 and 170.
        c.water.AddPlane(new Vector2(140f, 50f), new Vector3(-100f, 0.02f, 25f), Ice);
        Terrain.Strip(c.props, -1f, 170f, Terrain.FarX, SnowWhite);
        Terrain.Strip(c.props, 1f, Inner, Terrain.FarX, SnowWhite);
        Buildings.House(c.props, new Vector3(36f, 0f, 20f), new Vector3(7f, 3.5f, 6f), 90f, Color.FromHex("#8A5A3A"), SnowWhite);
        Pines(c, 3, 48f, 70f);
    }

    private static void Chalets(SceneryCanvas c)
    {
        Terrain.Ground(c, SnowWhite, Inner);
        foreach (var side in RoadBed.Sides)
        {
            for (var z = 8f; z < 50f; z += 17f)
            {
                var at = new Vector3(side * c.random.Range(28f, 36f), 0f, z);
                Buildings.House(c.props, at, new Vector3(9f, 5f, 8f), side * 90f, c.random.Vary(Color.FromHex("#8E6446")), SnowWhite, 4.5f);
                // Lit panes in the house's two windows, which sit 0.3 of its width either side of the door,
                // a little inside their dark frames so no edge of the two shares a plane and flickers.
                var face = at.X - side * 4.06f;
                // The offsets follow from the house size: 2.7 is 0.3 of the width 9, and 4.06 is
                // just over half the depth 8. Resizing the house means recomputing both.
                c.glow.AddBox(new Vector3(0.1f, 0.9f, 1f), new Vector3(face, 3f, z - 2.7f), Color.FromHex("#FFD89A"));
                c.glow.AddBox(new Vector3(0.1f, 0.9f, 1f), new Vector3(face, 3f, z + 2.7f), Color.FromHex("#FFD89A"));
            }
        }
        Pines(c, 3, 45f, 70f);
    }

    private static void Crags(SceneryCanvas c)
    {
        Terrain.Ground(c, SnowWhite, Inner);
        foreach (var side in RoadBed.Sides)
        {
            for (var k = 0; k < 5; k++)
            {
                var at = new Vector3(side * c.random.Range(26f, 60f), 0f, c.random.Range(0f, 50f));
                var size = c.random.Range(4f, 10f);
                Terrain.Rock(c, at, size, Color.FromHex("#6E747C"));
                // The snow cap is a second rock with its own random proportions and turn. For size
                // 10 it is centred 4.5 up with size 6.
                Terrain.Rock(c, at + new Vector3(0f, size * 0.45f, 0f), size * 0.6f, SnowWhite);
            }
        }
        // White goes to the middle band only, from 24.75 to 33.75 of the 45 height.
        Terrain.Mesa(c.props, new Vector3(-90f, 0f, 25f), 50f, 40f, 45f, Color.FromHex("#6A7078"), SnowWhite);
        Pines(c, 2, Inner + 2f, 30f);
    }

    private static void SnowFarm(SceneryCanvas c)
    {
        Terrain.Ground(c, SnowWhite, Inner);
        RoadBed.Fence(c, Inner + 2f, Color.FromHex("#5E4634"), 4f);
        Buildings.Barn(c.props, new Vector3(-45f, 0f, 25f), 90f, Color.FromHex("#9A3A30"), SnowWhite);
        Buildings.Silo(c.props, new Vector3(-38f, 0f, 6f), 12f, 2.8f, Color.FromHex("#B8BEC4"), SnowWhite);
        // A snowman by the fence.
        c.props.AddSphere(1f, 7, 4, new Vector3(26f, 1f, 30f), SnowWhite);
        // The balls overlap so no gap shows: the body tops out at 2, while this one starts at 1.7.
        c.props.AddSphere(0.7f, 7, 4, new Vector3(26f, 2.4f, 30f), SnowWhite);
        c.props.AddSphere(0.45f, 7, 4, new Vector3(26f, 3.4f, 30f), SnowWhite);
        // The nose sits at the head's -z surface, z 29.55, facing oncoming drivers.
        c.props.AddCone(0.1f, 0.5f, 5, Axis.Z, new Vector3(26f, 3.4f, 29.4f), Color.FromHex("#F07A20"));
        Pines(c, 3, 50f, 80f);
    }

    private static void Backdrop(SceneryCanvas c)
    {
        Backdrops.Mountains(c, Color.FromHex("#8A96A6"), SnowWhite, 300f, 60f, 110f, 18, gap: 8f);
    }
}
