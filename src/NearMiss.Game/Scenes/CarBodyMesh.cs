/*
 * Builds the two meshes of a placeholder car from the measurements in a CarShape: a white shell
 * that the paint colours, and a trim mesh that carries its own colours. Both methods fill a fresh
 * MeshBuilder and share no state beyond the constants, so a call depends on its shape alone. The
 * glass in Trim has to meet the shell and roof made in Body, and both work that out from the same
 * cabin and belt values, so a change to one outline usually needs the other.
 */
namespace NearMiss.Game;

/// <summary>The placeholder car's body: a side profile pulled across the car, with the glasshouse and lamps as trim.</summary>
internal static class CarBodyMesh
{
    private const float Sill = 0.30f;
    private static readonly Color Glass = new(0.08f, 0.1f, 0.14f);
    private static readonly Color Lamp = new(1f, 0.97f, 0.85f);
    private static readonly Color Tail = new(0.95f, 0.08f, 0.08f);
    private static readonly Color Dark = new(0.06f, 0.06f, 0.07f);

    /// <summary>The painted shell, white so the paint material alone colours it.</summary>
    public static Mesh Body(CarShape s)
    {
        float L = s.halfLength;
        // Each point is (position along the car, height). The outline climbs the tail, runs
        // forward over the deck and bonnet, drops at the nose and closes along the sill.
        Vector2[] profile =
        [
            new(-L, Sill), new(-L, s.belt - 0.06f), new(-L + 0.3f, s.belt), new(s.cabinFront + 0.75f, s.belt + 0.02f),
            new(L - 0.2f, s.nose), new(L, s.nose - 0.16f), new(L, Sill),
        ];
        var b = new MeshBuilder();
        b.AddExtrusion(profile, s.width, Vector3.Zero, Color.white, topWidth: s.width - 0.1f);
        // Matches the flat top of the glass in Trim, which runs from cabinBack + 0.2 to cabinFront
        // - 0.3. With -1.05 and 0.20 that is -0.85 to -0.10, so 0.75 long.
        float roofLength = s.cabinFront - s.cabinBack - 0.5f;
        b.AddBox(new Vector3(s.width - 0.5f, 0.05f, roofLength), new Vector3(0f, s.roof + 0.005f, (s.cabinFront + s.cabinBack) * 0.5f - 0.02f),
            Color.white);
        return b.ToMesh("PlaceholderBody");
    }

    /// <summary>Glass, lamps, grille and sills, in their own colours.</summary>
    public static Mesh Trim(CarShape s)
    {
        float L = s.halfLength;
        var b = new MeshBuilder();
        Vector2[] cabin =
        [
            new(s.cabinBack - 0.45f, s.belt), new(s.cabinBack + 0.2f, s.roof), new(s.cabinFront - 0.3f, s.roof),
            new(s.cabinFront + 0.75f, s.belt + 0.02f),
        ];
        b.AddExtrusion(cabin, s.width - 0.2f, Vector3.Zero, Glass, topWidth: s.width - 0.5f);

        float lampY = s.nose - 0.12f;
        foreach (float side in new[] { -1f, 1f })
        {
            // Centred 0.01 inside the nose but 0.06 deep, so the lamp stands 0.02 proud of the
            // shell instead of sharing its surface.
            b.AddBox(new Vector3(0.42f, 0.09f, 0.06f), new Vector3(side * (s.width * 0.5f - 0.3f), lampY, L - 0.01f), Lamp);
            b.AddBox(new Vector3(0.44f, 0.1f, 0.06f), new Vector3(side * (s.width * 0.5f - 0.3f), s.belt - 0.14f, -L + 0.01f), Tail);
            b.AddBox(new Vector3(0.04f, 0.12f, L * 2f - 1.9f), new Vector3(side * (s.width * 0.5f + 0.005f), Sill + 0.08f, 0f), Dark);
        }
        b.AddBox(new Vector3(s.width - 0.9f, 0.14f, 0.06f), new Vector3(0f, Sill + 0.14f, L - 0.01f), Dark);
        b.AddBox(new Vector3(s.width - 0.3f, 0.12f, 0.08f), new Vector3(0f, Sill + 0.04f, -L + 0.02f), Dark);
        return b.ToMesh("PlaceholderTrim");
    }
}
