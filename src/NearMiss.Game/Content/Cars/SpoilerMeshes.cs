/*
 * Makes ten spoiler meshes for one car, each modelled in the car's own space so that it needs no
 * further placing. Build works out two anchors with their widths, one on the tail deck and one at
 * the rear of the roof, and Shape adds the parts for one index to a fresh builder. Wing, Posts and
 * Plates place the repeated parts relative to the deck anchor. Forward is +Z, so negative z
 * offsets reach out behind the car.
 */
namespace NearMiss.Game;

/// <summary>
/// The ten spoilers of the shop, shaped for one car: its tail deck height, its width and its roof line.
/// From a small lip to a GT wing, each reads differently from behind and from the side.
/// </summary>
internal static class SpoilerMeshes
{
    private static readonly Color Red = Color.FromHex("#D32F2F");
    private static readonly Color Yellow = Color.FromHex("#FBC02D");
    private static readonly Color Blue = Color.FromHex("#1E63D6");
    private static readonly Color Orange = Color.FromHex("#FF7A1A");
    private static readonly Color White = Color.FromHex("#F2F2F0");

    public static Mesh[] Build(CarKit kit, string name)
    {
        var d = kit.design;
        // The mount is a side-plane point, so its X becomes z and its Y the height; x = 0 centres
        // the spoiler.
        var deck = new Vector3(0f, d.spoilerMount.Y, d.spoilerMount.X);
        var w = kit.HalfWidth(d.spoilerMount.Y) * 2f * d.spoilerWidth;
        var roof = d.roofRear is { } r ? new Vector3(0f, r.Y, r.X) : deck + new Vector3(0f, 0.08f, 0.35f);
        var roofW = d.roofRear.HasValue ? kit.CabinHalf(roof.Y) * 2f : w * 0.8f;
        // The count matches PlayerCarModels.VariantCount and the cases in Shape; a longer array
        // would repeat the default shape.
        var meshes = new Mesh[10];
        for (var i = 0; i < meshes.Length; i++)
        {
            var b = new MeshBuilder();
            Shape(b, i, deck, w, roof, roofW);
            meshes[i] = b.ToMesh($"{name} spoiler {i + 1}");
        }
        return meshes;
    }

    /// <summary>
    /// Only case 7 uses the roof anchor and its width; the other shapes hang on o, the deck anchor.
    /// </summary>
    private static void Shape(MeshBuilder b, int index, Vector3 o, float w, Vector3 roof, float roofW)
    {
        // Turns a wedge end for end. It must come before the translation in each product, or the
        // offset would be turned too and the part would land at the opposite end of the car.
        var flip = Matrix4x4.CreateRotationY(MathF.PI);
        switch (index)
        {
            case 0: // lip
                b.AddWedge(new Vector3(w, 0.06f, 0.24f), Vector3.Zero, TrimColors.Carbon, flip * Matrix4x4.CreateTranslation(o + new Vector3(0f, 0.03f, -0.04f)));
                break;
            case 1: // ducktail
                b.AddWedge(new Vector3(w * 0.98f, 0.15f, 0.5f), Vector3.Zero, TrimColors.Black, flip * Matrix4x4.CreateTranslation(o + new Vector3(0f, 0.07f, 0.02f)));
                break;
            case 2: // low wing
                // The blade height and the post height are the same figure, so the posts end at
                // the middle of the blade; change them together.
                Wing(b, o, w * 0.9f, 0.17f, 0.26f, 0.03f, TrimColors.Black, 4f);
                Posts(b, o, w * 0.3f, 0.17f, 0.03f, TrimColors.Black);
                break;
            case 3: // GT wing with end plates
                Wing(b, o, w, 0.4f, 0.36f, 0.04f, TrimColors.Carbon, 9f);
                Posts(b, o, w * 0.28f, 0.4f, 0.05f, TrimColors.Carbon);
                // The plates reach from 0.24 to 0.48 above the deck, enclosing the blade at 0.4.
                Plates(b, o + new Vector3(0f, 0.36f, 0f), w, 0.24f, 0.44f, Red);
                break;
            case 4: // swan neck: the blade hangs under its posts
                Wing(b, o + new Vector3(0f, 0f, -0.05f), w * 0.95f, 0.3f, 0.32f, 0.035f, TrimColors.Silver, 7f);
                Posts(b, o + new Vector3(0f, 0f, 0.06f), w * 0.22f, 0.42f, 0.04f, TrimColors.Silver);
                // Arms at the post tops reach back over the blade, which hangs 0.12 lower.
                foreach (var x in new[] { -w * 0.22f, w * 0.22f })
                    b.AddBox(new Vector3(0.04f, 0.04f, 0.2f), o + new Vector3(x, 0.42f, -0.03f), TrimColors.Silver);
                break;
            case 5: // double deck
                Wing(b, o, w * 0.92f, 0.22f, 0.26f, 0.03f, TrimColors.Black, 5f);
                // The upper blade sits further back and steeper. The posts stop at the lower one,
                // so the plates, from 0.16 to 0.44, are what joins the two.
                Wing(b, o + new Vector3(0f, 0f, -0.1f), w * 0.92f, 0.38f, 0.22f, 0.03f, TrimColors.Black, 12f);
                Plates(b, o + new Vector3(0f, 0.3f, -0.05f), w * 0.92f, 0.28f, 0.42f, Yellow);
                Posts(b, o, w * 0.3f, 0.22f, 0.04f, TrimColors.Black);
                break;
            case 6: // whale tail
                b.AddTaperedBox(new Vector2(w, 0.55f), new Vector2(w * 0.9f, 0.45f), 0.06f, o + new Vector3(0f, 0.12f, -0.12f), White);
                b.AddBox(new Vector3(w * 0.92f, 0.07f, 0.05f), o + new Vector3(0f, 0.19f, -0.36f), TrimColors.Black);
                foreach (var x in new[] { -w * 0.46f, w * 0.46f })
                    b.AddTaperedBox(new Vector2(0.05f, 0.5f), new Vector2(0.05f, 0.3f), 0.12f, o + new Vector3(x, 0.06f, -0.12f), White);
                break;
            case 7: // roof spoiler over the rear glass, with a deck lip to match
                b.AddWedge(new Vector3(roofW * 0.95f, 0.07f, 0.34f), Vector3.Zero, TrimColors.Carbon, flip * Matrix4x4.CreateTranslation(roof + new Vector3(0f, 0.03f, -0.14f)));
                b.AddWedge(new Vector3(w * 0.8f, 0.04f, 0.14f), Vector3.Zero, TrimColors.Carbon, flip * Matrix4x4.CreateTranslation(o + new Vector3(0f, 0.02f, -0.05f)));
                break;
            case 8: // rally wing: tall, big side plates, centre stand
                Wing(b, o, w * 0.96f, 0.46f, 0.3f, 0.04f, TrimColors.Silver, 6f);
                // One stand replaces the pair of posts: 0.46 tall and centred at 0.23, it runs
                // from the deck to the blade.
                b.AddBox(new Vector3(0.05f, 0.46f, 0.18f), o + new Vector3(0f, 0.23f, 0f), TrimColors.Black);
                Plates(b, o + new Vector3(0f, 0.4f, -0.02f), w * 0.96f, 0.36f, 0.54f, Blue);
                break;
            default: // split active wing with a shark fin
                foreach (var side in new[] { -1f, 1f })
                    Wing(b, o + new Vector3(side * w * 0.26f, 0f, 0f), w * 0.46f, 0.34f, 0.3f, 0.035f, TrimColors.Carbon, 10f);
                b.AddBox(new Vector3(w * 0.96f, 0.02f, 0.04f), o + new Vector3(0f, 0.32f, -0.15f), Orange);
                b.AddWedge(new Vector3(0.03f, 0.38f, 0.6f), Vector3.Zero, TrimColors.Carbon, flip * Matrix4x4.CreateTranslation(o + new Vector3(0f, 0.19f, 0.1f)));
                Posts(b, o, w * 0.5f, 0.34f, 0.04f, TrimColors.Carbon);
                break;
        }
    }

    /// <summary>A blade at a height above the deck, its leading edge tipped down by <paramref name="attack"/> degrees.</summary>
    private static void Wing(MeshBuilder b, Vector3 o, float span, float height, float chord, float thickness, Color color, float attack)
    {
        // The tilt turns the blade about its own centre before it is moved, so height stays that
        // of the centre: at 9 degrees a chord of 0.36 drops its front edge by about 0.028.
        var tilt = Matrix4x4.CreateRotationX(attack * MathF.PI / 180f);
        b.AddBox(new Vector3(span, thickness, chord), Vector3.Zero, color, tilt * Matrix4x4.CreateTranslation(o + new Vector3(0f, height, -0.08f)));
    }

    /// <summary>
    /// Here x is the distance of each post from the centre line, so 0.3 of the width sets them 0.6
    /// apart. Raising each by half its height stands it on the deck.
    /// </summary>
    private static void Posts(MeshBuilder b, Vector3 o, float x, float height, float thickness, Color color)
    {
        foreach (var side in new[] { -x, x })
            b.AddBox(new Vector3(thickness, height, 0.12f), o + new Vector3(side, height * 0.5f, -0.06f), color);
    }

    /// <summary>
    /// Unlike in Posts, span is the full width and is halved here, so passing the blade's own span
    /// puts the plates on its tips. Both share the -0.08 setback, which keeps the plates centred on
    /// the blade.
    /// </summary>
    private static void Plates(MeshBuilder b, Vector3 center, float span, float height, float depth, Color color)
    {
        foreach (var side in new[] { -span * 0.5f, span * 0.5f })
            b.AddBox(new Vector3(0.025f, height, depth), center + new Vector3(side, 0f, -0.08f), color);
    }
}
