/*
 * Describes a race circuit as an EnvironmentRecipe: light, fog, road look, sound and scenery
 * callbacks. Recipe hands over Roadside, Backdrop and five variants as delegates, which add
 * geometry to the SceneryCanvas when invoked. Roadside builds outward from the road's edge: kerb,
 * run-off, wall with boards and catch fence, ending at Inner. The variants lay their ground from
 * Inner and put stands, banners, boards, pits or an arch on top, with thin details set slightly
 * proud of the surface behind them.
 */
using NearMiss.Game.Content;

namespace NearMiss.Game;

/// <summary>
/// The challenge arena: a clean, brightly lit circuit road with striped kerbs, grandstands, banners and
/// distance boards, nothing in the air to hide the traffic.
/// </summary>
internal static class Levels
{
    /// <summary>
    /// Roadside and most of the repeated rows follow this length. Grandstands, the arch and some
    /// centres use literals such as 46, 48 and 25, so a new segment length means changing those
    /// too.
    /// </summary>
    private const float Length = EnvironmentKit.SegmentLength;
    private static readonly Color Infield = Color.FromHex("#5FAE4A");
    private static readonly Color Red = Color.FromHex("#D8302A");
    private static readonly Color White = Color.FromHex("#F4F4F0");
    private static readonly Color Blue = Color.FromHex("#2456B0");
    /// <summary>
    /// The wall, its boards and the fence are placed inward from this line, and the variants'
    /// scenery outward from it, so changing it shifts both groups together.
    /// </summary>
    private const float Inner = 22f;

    /// <summary>
    /// Fog and sky horizon share one colour, so far scenery fades into the sky; keep them equal.
    /// </summary>
    public static EnvironmentRecipe Recipe() => new()
    {
        lighting = Quor_GamePlayHandler.DayOrNight.Day,
        air = new RenderSettings
        {
            sunDirection = new Vector3(-0.4f, -0.85f, 0.3f),
            sunColor = Color.FromHex("#FFF6E8"),
            sunIntensity = 1.1f,
            ambientSkyColor = Color.FromHex("#AECBEA"),
            ambientGroundColor = Color.FromHex("#6A7A5A"),
            fogColor = Color.FromHex("#DCE8F4"),
            fogStartDistance = 110f,
            fogEndDistance = 490f,
            skyTopColor = Color.FromHex("#2E78E0"),
            skyHorizonColor = Color.FromHex("#DCE8F4"),
        },
        road = new RoadLook(Color.FromHex("#3C3E44"), Color.FromHex("#46484E"), Color.FromHex("#FFFFFF"), Color.FromHex("#FFFFFF"), wear: 0.03f),
        roadside = Roadside,
        variants = [Grandstands, Banners, DistanceBoards, PitLane, Arches],
        backdrop = Backdrop,
        ambience = SoundNames.Wind,
    };

    private static void Roadside(SceneryCanvas c)
    {
        // Red and white kerbs, then a run-off strip and a tyre-faced wall with sponsor boards.
        foreach (var side in RoadBed.Sides)
        {
            // The piece index z / 2.5 alternates red and white. Each piece is 1.2 wide from the
            // road's edge, which is where the run-off strip takes over.
            for (var z = 0f; z < Length; z += 2.5f)
                c.props.AddBox(new Vector3(1.2f, 0.12f, 2.5f), new Vector3(side * (RoadLook.HalfWidth + 0.6f), 0.06f, z + 1.25f), (int)(z / 2.5f) % 2 == 0 ? Red : White);
            // The run-off runs on under the wall to meet the variants' ground, leaving no slit behind the wall.
            Terrain.Strip(c.props, side, RoadLook.HalfWidth + 1.2f, Inner, Color.FromHex("#B8B4AA"));
            // The wall spans 21.0 to 21.6 from the centre line. The boards below are 0.08 thick
            // and centred on 20.96, so their backs touch its road face; shifting the wall means
            // shifting them as well.
            c.props.AddBox(new Vector3(0.6f, 1.2f, Length), new Vector3(side * (Inner - 0.7f), 0.6f, Length / 2f), Color.FromHex("#2A2C30"));
            for (var z = 0f; z < Length; z += 10f)
                c.props.AddBox(new Vector3(0.08f, 1f, 9.6f), new Vector3(side * (Inner - 1.04f), 0.7f, z + 5f), (int)(z / 10f) % 2 == 0 ? Blue : Color.FromHex("#F2B824"));
            // The catch fence: posts and a top wire, so the stands stay in view behind it.
            for (var z = 2.5f; z < Length; z += 5f)
                c.props.AddFacingBox(new Vector3(0.1f, 3.5f, 0.1f), new Vector3(side * (Inner - 0.5f), 2.95f, z), Color.FromHex("#9AA0A8"));
            // Posts 3.5 tall centred on 2.95 reach from the wall's top at 1.2 to 4.7, the height
            // of this wire.
            c.props.AddFacingBox(new Vector3(0.06f, 0.06f, Length), new Vector3(side * (Inner - 0.5f), 4.7f, Length / 2f), Color.FromHex("#9AA0A8"));
        }
    }

    private static void Grandstands(SceneryCanvas c)
    {
        Terrain.Ground(c, Infield, Inner);
        ReadOnlySpan<string> crowd = ["#E84A3A", "#3A6AE8", "#F2D23A", "#F4F4F0", "#3AB86A"];
        foreach (var side in RoadBed.Sides)
        {
            for (var row = 0; row < 8; row++)
            {
                // Rows climb away from the track, from x = 26 and height 0.8 to x = 37.2 and
                // height 7.1. Each is a solid block from the ground up, and a pitch equal to its
                // depth of 1.6 leaves no gap between rows.
                var x = side * (Inner + 4f + row * 1.6f);
                var step = 0.8f + row * 0.9f;
                c.props.AddFacingBox(new Vector3(1.6f, step, 46f), new Vector3(x, step / 2f, 25f), Color.FromHex("#C8CCD2"));
                // Each spectator is one flat patch of colour facing the track.
                var face = x - side * 0.81f;
                for (var z = 3f; z < 48f; z += 1.8f)
                {
                    // Leaves about a quarter of the places empty. A skipped place draws no shirt
                    // colour, so changing the chance also shifts the random draws after it.
                    if (c.random.Chance(0.25f)) continue;
                    var shirt = Color.FromHex(crowd[c.random.Range(0, crowd.Length)]);
                    // Swapping za and zb with the side reverses the corner order, so the patch
                    // faces the road on both sides. Without side here, one stand's crowd would
                    // face away.
                    float y0 = step, y1 = step + 0.6f, za = z + side * 0.3f, zb = z - side * 0.3f;
                    c.props.AddQuad(new(face, y0, za), new(face, y1, za), new(face, y1, zb), new(face, y0, zb), shirt);
                }
            }
            // The roof spans 24.5 to 38.5, with its underside at 10.3, the height of the columns.
            // Those stand at 38.0 to 38.4, directly behind the top row, which ends at 38.0.
            c.props.AddBox(new Vector3(14f, 0.4f, 48f), new Vector3(side * (Inner + 9.5f), 10.5f, 25f), White);
            // Columns behind the top row carry the roof.
            for (var z = 3f; z < 48f; z += 21f)
                c.props.AddBox(new Vector3(0.4f, 10.3f, 0.4f), new Vector3(side * (Inner + 16.2f), 5.15f, z), Color.FromHex("#C8CCD2"));
        }
    }

    private static void Banners(SceneryCanvas c)
    {
        Terrain.Ground(c, Infield, Inner);
        foreach (var side in RoadBed.Sides)
        {
            for (var z = 5f; z < Length; z += 10f)
            {
                var at = new Vector3(side * (Inner + 2f), 0f, z);
                c.props.AddCylinder(0.08f, 7f, 5, Axis.Y, at + new Vector3(0f, 3.5f, 0f), Color.FromHex("#C8CCD2"));
                // The index alternates the flags: z = 5 gives 0 and red, z = 15 gives 1 and blue.
                // A flag is 1.8 wide and shifted by 0.9, so it hangs from its pole on one side.
                var check = (int)(z / 10f) % 2 == 0;
                c.props.AddBox(new Vector3(0.05f, 1.2f, 1.8f), at + new Vector3(0f, 6.3f, 0.9f), check ? Red : Blue);
            }
        }
        // A gantry with start lights over the road.
        Signs.Gantry(c, 30f, Color.FromHex("#2A2C30"), Color.FromHex("#1A1A1E"), Red, lit: true);
        // A lighter patch of infield; its height of 0.05 keeps it from lying in the same plane as
        // the ground.
        Terrain.Field(c.props, -60f, -40f, 0f, 50f, 0.05f, Color.FromHex("#6ABA52"));
    }

    private static void DistanceBoards(SceneryCanvas c)
    {
        Terrain.Ground(c, Infield, Inner);
        foreach (var side in RoadBed.Sides)
        {
            for (var k = 0; k < 3; k++)
            {
                var z = 8f + k * 16f;
                c.props.AddBox(new Vector3(0.2f, 2.4f, 1.6f), new Vector3(side * (Inner + 2f), 1.2f, z), White);
                // Board k carries k + 1 bars, so one, two and three appear at z = 8, 24 and 40.
                // The bars sit 0.12 nearer the road than the board's centre, which puts their
                // faces 0.045 in front of it.
                for (var bar = 0; bar <= k; bar++)
                    c.props.AddBox(new Vector3(0.05f, 0.3f, 1.2f), new Vector3(side * (Inner + 1.88f), 1.9f - bar * 0.5f, z), Color.FromHex("#1A1A1E"));
            }
            for (var z = 2f; z < Length; z += 6f)
                c.props.AddCone(0.35f, 0.8f, 6, Axis.Y, new Vector3(side * (Inner + 6f), 0.4f, z), Color.FromHex("#FF7A1A"));
        }
    }

    private static void PitLane(SceneryCanvas c)
    {
        Terrain.Ground(c, Color.FromHex("#8E8E8A"), Inner);
        for (var z = 0f; z < Length; z += 10f)
        {
            // Garages stand on the left only, from 24 to 36, each 9.6 long at a pitch of 10. The
            // dark doors are centred on 23.98, so they stick out 0.07 and their backs are buried
            // in the wall.
            c.props.AddBox(new Vector3(12f, 6f, 9.6f), new Vector3(-(Inner + 8f), 3f, z + 5f), White);
            c.props.AddBox(new Vector3(0.1f, 4.4f, 7.6f), new Vector3(-(Inner + 1.98f), 2.2f, z + 5f), Color.FromHex("#2A2C32"));
        }
        // Spans 23 to 37, overhanging the garages by 1 on either side, and starts at their top, 6.
        c.props.AddBox(new Vector3(14f, 0.8f, Length), new Vector3(-(Inner + 8f), 6.4f, Length / 2f), Red);
        Buildings.Tower(c, new Vector3(Inner + 14f, 0f, 25f), new Vector3(16f, 18f, 30f), Color.FromHex("#E8ECF2"), Blue);
    }

    private static void Arches(SceneryCanvas c)
    {
        Terrain.Ground(c, Infield, Inner);
        // An inflatable sponsor arch over the whole road.
        for (var k = 0; k < 16; k++)
        {
            // Sixteen straight beams follow half an ellipse, 16 to each side and 10 high, at z =
            // 25. Piece k covers 11.25 degrees from angle a to b: k = 0 starts at x = 16 on the
            // ground and k = 8 starts at the crown.
            var a = MathF.PI * k / 16f;
            var b = MathF.PI * (k + 1) / 16f;
            // Pieces overlap at the joints; the red ones are a hair thicker, so there red shows instead of a flicker.
            Place.Beam(c.props, new Vector3(MathF.Cos(a) * 16f, MathF.Sin(a) * 10f, 25f), new Vector3(MathF.Cos(b) * 16f, MathF.Sin(b) * 10f, 25f), k % 2 == 0 ? 1.42f : 1.4f, k % 2 == 0 ? Red : White);
        }
        foreach (var side in RoadBed.Sides)
            for (var z = 3f; z < Length; z += 8f)
                Flora.Bush(c.props, new Vector3(side * (Inner + 3f), 0f, z), 1.2f, Color.FromHex("#3E8A3A"));
    }

    private static void Backdrop(SceneryCanvas c)
    {
        // The arena's far stands in a ring, then green hills.
        for (var k = 0; k < 12; k++)
        {
            // Even k goes left and odd k right; k / 2 is integer division, so pairs share a
            // distance from the middle: 20, 32 and so on to 80. The view straight down the road
            // stays open. The same angle also turns each stand.
            var angle = (k % 2 == 0 ? -1f : 1f) * (20f + 12f * (k / 2));
            var foot = Backdrops.OnArc(angle, 260f);
            c.props.AddTaperedBox(new Vector2(60f, 20f), new Vector2(60f, 6f), 22f, Vector3.Zero, Color.FromHex("#C8CCD4"), Place.At(foot + new Vector3(0f, 11f, 0f), angle));
            c.props.AddBox(new Vector3(62f, 1.5f, 22f), foot + new Vector3(0f, 23f, 0f), White);
        }
        Backdrops.Hills(c, Color.FromHex("#6E9E5A"), 380f, 20f, 40f, 10, gap: 6f);
        Backdrops.Clouds(c, Color.white, 5, 55f, 85f, 200f, 300f);
    }
}
