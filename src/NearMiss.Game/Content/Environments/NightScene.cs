/*
 * Describes a night-time ring road as settings plus drawing methods, which Recipe bundles into one
 * EnvironmentRecipe. The methods share only the canvas they are given: they add boxes to its
 * surface builders and halos through Glow, and Realize later turns both into objects. Here x runs
 * across the road from its centre and z along a 50 m stretch, with RoadBed.Sides supplying -1 and
 * 1 to mirror a layout. Whatever varies is drawn from the canvas's seeded random, so an extra draw
 * changes what comes after it.
 */
using NearMiss.Game.Content;

namespace NearMiss.Game;

/// <summary>A city ring road at night: sodium lamps and their pools of light, lit towers, neon, a moon.</summary>
internal static class NightScene
{
    private static readonly Color Pavement = Color.FromHex("#4A4A4E");
    private static readonly Color Lawn = Color.FromHex("#2A3A2A");
    private static readonly Color Warm = Color.FromHex("#FFD490");
    /// <summary>
    /// Distance from the road's centre at which the pavement laid by Roadside ends and the ground
    /// of a variant begins. Both sides of that seam read this value, so they move together.
    /// </summary>
    private const float Front = 22f;

    /// <summary>
    /// The drawing methods are handed over here, not run; geometry appears once a caller passes
    /// them a canvas. A new RoadLook per call costs no repaint, because its texture is cached by
    /// the record's value.
    /// </summary>
    public static EnvironmentRecipe Recipe() => new()
    {
        lighting = Quor_GamePlayHandler.DayOrNight.Night,
        air = new RenderSettings
        {
            sunDirection = new Vector3(0.4f, -0.6f, -0.7f),
            sunColor = Color.FromHex("#6A7AA8"),
            sunIntensity = 0.3f,
            ambientSkyColor = Color.FromHex("#34405E"),
            ambientGroundColor = Color.FromHex("#18181E"),
            ambientIntensity = 0.7f,
            fogColor = Color.FromHex("#121A2C"),
            fogStartDistance = 40f,
            fogEndDistance = 430f,
            skyTopColor = Color.FromHex("#03050C"),
            skyHorizonColor = Color.FromHex("#18223A"),
        },
        road = new RoadLook(Color.FromHex("#3A3C40"), Color.FromHex("#404246"), Color.FromHex("#E8E8E0"), Color.FromHex("#E8E8E0"),
            specular: 0.4f, shininess: 36f),
        facade = new FacadeLook(Color.FromHex("#1C2230"), Color.FromHex("#0E1420"), Color.FromHex("#FFD89A"), 0.55f, glowsAtNight: true, seed: 21),
        roadside = Roadside,
        variants = [OfficeTowers, NeonStrip, Suburb, NightPort, ParkWheel],
        backdrop = Backdrop,
        ambience = SoundNames.CityHum,
    };

    private static void Roadside(SceneryCanvas c)
    {
        RoadBed.Kerbs(c, Color.FromHex("#7A7A76"));
        // Fills the gap between kerb and Front: from 13.9 to 22 is 8.1 m wide, centred on 17.95.
        // Its top at 0.16 is level with the default kerb height.
        foreach (var side in RoadBed.Sides)
            c.props.AddBox(new Vector3(Front - RoadBed.KerbOuter, 0.16f, 50f), new Vector3(side * (Front + RoadBed.KerbOuter) / 2f, 0.08f, 25f), Pavement);
        // The barrier's foot is 0.6 m wide, so an offset of 0.3 puts its road-side edge exactly on
        // the kerb's outer edge.
        RoadBed.Barriers(c, RoadBed.KerbOuter + 0.3f, Color.FromHex("#6E6E6C"), 0.8f);
        RoadBed.Lamps(c, LampStyle.Sodium(Color.FromHex("#3A3E44"), 9f), RoadBed.KerbOuter + 1.2f);
    }

    private static void OfficeTowers(SceneryCanvas c)
    {
        Terrain.Ground(c, Pavement, Front);
        foreach (var side in RoadBed.Sides)
        {
            // Kept in a variable because the warning light needs the same height. With 60, the
            // light's box spans 62.95 to 63.25 and sinks slightly into the roof at 63.
            var tall = c.random.Range(45f, 80f);
            Buildings.Tower(c, new Vector3(side * 36f, 0f, 12f), new Vector3(22f, tall, 22f), Color.white, Color.FromHex("#1A1E26"));
            Buildings.Tower(c, new Vector3(side * 34f, 0f, 38f), new Vector3(18f, c.random.Range(25f, 45f), 22f), Color.FromHex("#E8F0FF"), Color.FromHex("#1A1E26"));
            // The warning light sits on the tall tower's plant room, whose roof is 3 m above the walls.
            c.glow.AddBox(new Vector3(0.3f, 0.3f, 0.3f), new Vector3(side * 36f, tall + 3.1f, 12f), Color.FromHex("#FF3030"));
        }
    }

    private static void NeonStrip(SceneryCanvas c)
    {
        Terrain.Ground(c, Pavement, Front);
        ReadOnlySpan<string> neon = ["#FF3AA0", "#3AE8FF", "#FFE83A", "#7A5CFF", "#3AFF8A"];
        foreach (var side in RoadBed.Sides)
        {
            // Four plots of 12.5 m fill the 50 m. A tower is 11.5 m long and centred in its plot,
            // which leaves a 1 m alley between neighbours.
            for (var z = 0f; z < 50f; z += 12.5f)
            {
                var h = c.random.Range(8f, 16f);
                Buildings.Tower(c, new Vector3(side * (Front + 9f), 0f, z + 6.25f), new Vector3(18f, h, 11.5f), Color.FromHex("#C8C0D8"), Color.FromHex("#14161C"));
                // The upper bound is exclusive, so the length itself is the right limit and the
                // index stays within the list.
                var tube = Color.FromHex(neon[c.random.Range(0, neon.Length)]);
                // The towers' front wall stands at Front, being 18 m deep and centred 9 m behind
                // it. At 21.9 the thicker tube spans 21.825 to 21.975, just clear of that wall.
                var face = side * (Front - 0.1f);
                c.glow.AddBox(new Vector3(0.15f, 1.4f, 7f), new Vector3(face, 4.2f, z + 6.25f), tube);
                c.glow.AddBox(new Vector3(0.12f, 0.15f, 9f), new Vector3(face, 3f, z + 6.25f), tube);
                c.Glow(new Vector3(face - side * 0.6f, 4f, z + 6.25f), tube, 2.6f, 0.5f, 4f);
            }
        }
    }

    private static void Suburb(SceneryCanvas c)
    {
        Terrain.Ground(c, Lawn, Front);
        foreach (var side in RoadBed.Sides)
        {
            for (var z = 6f; z < 50f; z += 16f)
            {
                var at = new Vector3(side * c.random.Range(30f, 36f), 0f, z);
                Buildings.House(c.props, at, new Vector3(10f, 5f, 8f), side * 90f, Color.FromHex("#8A8478"), Color.FromHex("#3A3430"));
                // The quarter turn lays the house's 8 m side across x, so its wall is 4 m from the
                // centre. For a house at 32 the wall is at 28 and the pane spans 27.89 to 27.99.
                // Changing the house's depth means changing 4.06 too.
                var face = at.X - side * 4.06f;
                // Lit panes a little inside the dark windows, so no edge of the two shares a plane and flickers.
                c.glow.AddBox(new Vector3(0.1f, 0.9f, 1f), new Vector3(face, 3f, z - 3f), Warm);
                c.glow.AddBox(new Vector3(0.1f, 0.9f, 1f), new Vector3(face, 3f, z + 3f), Warm);
                // Houses stand at z 6, 22 and 38, so adding 8 puts a garden light midway to the
                // next one and the last at 46, still inside the stretch.
                c.Glow(new Vector3(side * (Front + 1.5f), 1.2f, z + 8f), Warm, 0.5f, 0.8f, 2.5f);
                c.props.AddBox(new Vector3(0.12f, 1.2f, 0.12f), new Vector3(side * (Front + 1.5f), 0.6f, z + 8f), Color.FromHex("#2A2A2E"));
            }
            for (var k = 0; k < 4; k++)
                Flora.RoundTree(c.props, new Vector3(side * c.random.Range(Front + 3f, 45f), 0f, c.random.Range(0f, 50f)), 7f, Color.FromHex("#24382A"));
        }
    }

    private static void NightPort(SceneryCanvas c)
    {
        Terrain.Ground(c, Color.FromHex("#2E3034"), Front);
        foreach (var side in RoadBed.Sides)
        {
            Industry.Tank(c.props, new Vector3(side * 40f, 0f, 14f), 9f, 14f, Color.FromHex("#8A8C90"));
            // Position, radius and height are repeated in the warning light below: 18 + 2 + 0.15
            // puts it at 20.15. Change them together.
            Industry.Tank(c.props, new Vector3(side * 44f, 0f, 38f), 8f, 18f, Color.FromHex("#7E8084"));
            // Warning lights on the tips of the tank roofs (height plus a quarter of the radius).
            c.glow.AddBox(new Vector3(0.4f, 0.4f, 0.4f), new Vector3(side * 40f, 14f + 9f * 0.25f + 0.15f, 14f), Color.FromHex("#FF2A2A"));
            c.glow.AddBox(new Vector3(0.4f, 0.4f, 0.4f), new Vector3(side * 44f, 18f + 8f * 0.25f + 0.15f, 38f), Color.FromHex("#FF2A2A"));
            var mast = new Vector3(side * (Front + 3f), 0f, 26f);
            c.props.AddCylinder(0.3f, 20f, 6, Axis.Y, mast + new Vector3(0f, 10f, 0f), Color.FromHex("#50545A"));
            c.glow.AddBox(new Vector3(2.4f, 0.6f, 0.6f), mast + new Vector3(0f, 20f, 0f), Color.FromHex("#F0F4FF"));
            // Moved 1 m toward the road and just under the lamp box, so the halo is not buried in
            // it.
            c.Glow(mast + new Vector3(-side * 1f, 19.6f, 0f), Color.FromHex("#E8F0FF"), 3f, 0.9f, 14f);
        }
    }

    private static void ParkWheel(SceneryCanvas c)
    {
        Terrain.Ground(c, Lawn, Front);
        // A big wheel outlined in lights.
        var hub = new Vector3(-60f, 30f, 25f);
        ReadOnlySpan<string> bulbs = ["#FF4A8A", "#4AD8FF", "#FFD84A"];
        // Steps of 15 degrees, the last one ending where the first began. Keep the count a
        // multiple of the number of colours, or the two pieces meeting at the closing joint would
        // share a colour and thickness.
        for (var k = 0; k < 24; k++)
        {
            var a = k * MathF.Tau / 24f;
            var b = (k + 1) * MathF.Tau / 24f;
            var rim = hub + new Vector3(0f, MathF.Sin(a) * 26f, MathF.Cos(a) * 26f);
            var next = hub + new Vector3(0f, MathF.Sin(b) * 26f, MathF.Cos(b) * 26f);
            // Neighbouring pieces of the rim overlap at the joints; each colour has its own thickness, so one shows there instead of a flicker.
            Place.Beam(c.glow, rim, next, 0.35f + 0.01f * (k % bulbs.Length), Color.FromHex(bulbs[k % bulbs.Length]));
            // Eight spokes, one every 45 degrees.
            if (k % 3 == 0) Place.Beam(c.props, hub, rim, 0.2f, Color.FromHex("#4A4E58"));
            // Halving k walks through the colours in order: 0, 2, 4 and 6 give 0, 1, 2 and 0.
            if (k % 2 == 0) c.Glow(rim, Color.FromHex(bulbs[k / 2 % bulbs.Length]), 2f, 0.8f);
        }
        foreach (var z in new[] { 10f, 40f })
            Place.Beam(c.props, new Vector3(-60f, 0f, z), hub, 1f, Color.FromHex("#3A3E48"));
        for (var z = 4f; z < 50f; z += 12f)
        {
            // These path lamps stand on the right only, opposite the wheel, so the arm direction
            // is a fixed -1 toward the road.
            RoadBed.Lamp(c, new Vector3(30f, 0f, z), -1f, LampStyle.Sodium(Color.FromHex("#2A2E34"), 4f) with { height = 4f, reach = 0.4f, glowSize = 0.8f });
            Flora.RoundTree(c.props, new Vector3(c.random.Range(36f, 50f), 0f, z + 5f), 8f, Color.FromHex("#22362A"));
        }
    }

    /// <summary>
    /// SceneDressing.Backdrop runs this on a canvas of its own, so draws made here do not disturb
    /// the segments.
    /// </summary>
    private static void Backdrop(SceneryCanvas c)
    {
        Backdrops.Skyline(c, Color.white, 280f, 40f, 140f, 30, 14f, true);
        Backdrops.SkyGlow(c, -28f, 22f, Color.FromHex("#DDE6FF"), 16f, 0.9f, 180f);
        // Scatter is a struct, so a plain local would advance a copy and leave the canvas's own
        // sequence where it was.
        ref var r = ref c.random;
        for (var k = 0; k < 40; k++)
            Backdrops.SkyGlow(c, r.Range(-60f, 60f), r.Range(14f, 40f), Color.FromHex("#C8D4FF"), r.Range(0.6f, 1.2f), r.Range(0.4f, 0.9f), 150f);
    }
}
