/*
 * Dresses the tunnel in five alternative styles, which Recipe lists as variants. Each method
 * starts with Shell for walls and roof, then adds its own rocks, timber or lights in segment
 * space, with z from 0 to Length. Solid parts go to the canvas's props mesh, self-lit ones to its
 * glow mesh, and separate Glow calls add the light around them. Scattered pieces draw from the
 * canvas's random source in sequence, so adding or reordering a draw changes the later ones too.
 */
namespace NearMiss.Game;

/// <summary>The five tunnels: raw rock, tiled concrete, a timbered mine, crystal and lava caves.</summary>
internal static partial class Cave
{
    private static void RockCave(SceneryCanvas c)
    {
        Shell(c, Basalt, Color.FromHex("#5E564E"));
        for (var k = 0; k < 14; k++)
        {
            var side = c.random.Sign();
            var y = c.random.Range(0.5f, Height - 1f);
            var z = c.random.Range(0f, Length);
            // Rocks up to about 1.46 in size use the fixed position Wall - 0.3, which is HalfWidth
            // + 1.9. Beyond that the size decides: 2.6 gives HalfWidth + 3.38.
            var size = c.random.Range(1.2f, 2.6f);
            // Big boulders sit deeper in the wall so none bulges out over the road; a rock reaches 1.3 sizes from its middle.
            var x = MathF.Max(Wall - 0.3f, RoadLook.HalfWidth + 1.3f * size);
            Terrain.Rock(c, new Vector3(side * x, y, z), size, Color.FromHex("#7A7066"));
        }
        Stalactites(c, Color.FromHex("#7A7066"), 14);
        WallLamps(c, Sodium, 12.5f, 5.5f, 6f);
    }

    private static void TiledTunnel(SceneryCanvas c)
    {
        Shell(c, Color.FromHex("#6E6C68"), Color.FromHex("#4A4846"), Color.FromHex("#D8DCDA"));
        foreach (var x in new[] { -5.4f, 5.4f })
        {
            // Light strips stop 0.2 short of each segment end, leaving a small gap between one
            // segment's strip and the next.
            c.glow.AddBox(new Vector3(0.35f, 0.08f, Length - 0.4f), new Vector3(x, Height - 0.05f, Length / 2f), WhiteLamp);
            // The strip lights show as pools along the lanes below them.
            for (var z = x < 0f ? 6f : 12f; z < Length; z += 12.5f)
                c.Glow(new Vector3(x, Height - 0.2f, z), WhiteLamp, 0.01f, 0.5f, 5f);
        }
        // The centre lies one radius, 0.7, below the roof, so the cylinders just touch it.
        foreach (var x in new[] { -4f, 4f })
            c.props.AddCylinder(0.7f, 3f, 8, Axis.Z, new Vector3(x, Height - 0.7f, 30f), Color.FromHex("#8A8E94"));
        WallLamps(c, Color.FromHex("#8CF0A0"), 25f, 1.2f, 0f);
    }

    private static void Mine(SceneryCanvas c)
    {
        Shell(c, Color.FromHex("#7A6652"), Color.FromHex("#5A4A3C"));
        var timber = Color.FromHex("#7A5634");
        // Frames stand at 2.5, 7.5 and so on, which keeps them off the joins between segments.
        for (var z = 2.5f; z < Length; z += 5f)
        {
            foreach (var side in RoadBed.Sides)
                c.props.AddBox(new Vector3(0.5f, Height, 0.5f), new Vector3(side * (Wall - 0.4f), Height / 2f, z), timber);
            c.props.AddBox(new Vector3(2f * Wall, 0.6f, 0.5f), new Vector3(0f, Height - 0.4f, z), timber);
        }
        WallLamps(c, Color.FromHex("#FFC070"), 10f, 4f, 5f);
        Stalactites(c, Color.FromHex("#5A4A3C"), 6);
    }

    private static void CrystalCave(SceneryCanvas c)
    {
        Shell(c, Color.FromHex("#4E4660"), Color.FromHex("#3A3448"));
        ReadOnlySpan<string> hues = ["#6CE8FF", "#C87CFF", "#7CFFC8"];
        for (var k = 0; k < 18; k++)
        {
            var side = c.random.Sign();
            // The hue cycles with k, and the light below is added when k % 3 is 0. With three
            // hues, only crystals of the first hue cast light, six of the eighteen; adding a hue
            // would mix the lights' colours.
            var color = Color.FromHex(hues[k % hues.Length]);
            var h = c.random.Range(1.5f, 4f);
            // Each crystal grows out of the wall from its base and leans out toward the road.
            var root = new Vector3(side * (Wall + 0.1f), c.random.Range(0.5f, 3f), c.random.Range(0f, Length));
            var lean = Matrix4x4.CreateRotationZ(side * c.random.Range(0.2f, 0.6f));
            // The order matters: lifting by h / 2 puts the cone's base at the origin, the lean
            // then turns it about that base, and the last step moves the base to the wall. Leaning
            // first would turn it about its middle and pull the base off its root.
            var m = Matrix4x4.CreateTranslation(0f, h / 2f, 0f) * lean * Matrix4x4.CreateTranslation(root);
            c.glow.AddCone(h * 0.22f, h, 5, Axis.Y, Vector3.Zero, color, m);
            if (k % 3 == 0) c.Glow(m.Translation with { X = side * (Wall - 1.5f) }, color, 1.6f, 0.7f, 5f);
        }
        Stalactites(c, Color.FromHex("#4A4060"), 10);
    }

    private static void LavaCave(SceneryCanvas c)
    {
        Shell(c, Color.FromHex("#463C38"), Color.FromHex("#362E2C"));
        var lava = Color.FromHex("#FF6A1E");
        foreach (var side in RoadBed.Sides)
        {
            // The lava's top is at 0.41, just above the walkway's 0.35, so the walkway does not
            // hide it.
            c.glow.AddBox(new Vector3(1.2f, 0.1f, Length), new Vector3(side * (Wall - 0.8f), 0.36f, Length / 2f), lava);
            for (var z = 6f; z < Length; z += 12.5f)
                c.Glow(new Vector3(side * (Wall - 0.8f), 1.2f, z + (side < 0 ? 0f : 6f)), Color.FromHex("#FF7A2A"), 2.2f, 0.8f, 6f);
        }
        for (var k = 0; k < 10; k++)
        {
            var z = c.random.Range(0f, Length);
            // The streak's centre is only 0.02 inside the wall face, so about half of its 0.15
            // thickness shows. The lowest centre, 3, is half the greatest height, 6, so no streak
            // reaches below the floor.
            c.glow.AddBox(new Vector3(0.15f, c.random.Range(2f, 6f), 0.3f), new Vector3(c.random.Sign() * (Wall - 0.02f), c.random.Range(3f, 6f), z), Color.FromHex("#FF8A30"));
        }
        Stalactites(c, Color.FromHex("#3A3230"), 10);
    }
}
