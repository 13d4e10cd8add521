namespace NearMiss.Game;

/// <summary>
/// Builds a scene's road segment model: the asphalt (on the asphalt layer, first so it is the first renderer
/// found), the shared roadside, and a "Scenery" child holding the five variants, all switched off.
/// </summary>
internal static class SegmentAssembly
{
    public static (GameObject segment, GameObject[] variants) Build(EnvironmentRecipe recipe, EnvironmentMaterials materials)
    {
        var segment = new GameObject("Road Segment");
        var asphalt = new GameObject("Asphalt", segment.transform) { layer = EnvironmentKit.AsphaltLayer };
        var road = asphalt.AddComponent<MeshRenderer>();
        road.mesh = AsphaltMesh();
        road.sharedMaterial = materials.road;

        var roadside = new SceneryCanvas(seed: 100);
        recipe.roadside(roadside);
        roadside.Realize("Roadside", segment.transform, materials);

        var scenery = new GameObject("Scenery", segment.transform);
        var variants = new GameObject[EnvironmentKit.VariantCount];
        for (var i = 0; i < variants.Length; i++)
        {
            var canvas = new SceneryCanvas(seed: 200 + 37 * i);
            recipe.variants[i](canvas);
            variants[i] = canvas.Realize($"Variant{i}", scenery.transform, materials);
            variants[i].SetActive(false);
        }
        return (segment, variants);
    }

    private static Mesh AsphaltMesh()
    {
        const float length = EnvironmentKit.SegmentLength;
        return new MeshBuilder()
            .AddPlane(new Vector2(2f * RoadLook.HalfWidth, length), new Vector3(0f, 0f, length / 2f), Color.white,
                uvRepeat: new Vector2(1f, length / RoadLook.DashPeriod))
            .ToMesh("asphalt");
    }
}
