/*
 * Builds one player car as a tree of game objects and returns the handles through which its parts
 * can be swapped. Body and trim meshes come from a cache keyed by car number, while the objects
 * are new on each call. Each spoiler, hood, neon and rim variant is created up front, so a part
 * can be chosen by switching objects on and off.
 */
namespace NearMiss.Game;

/// <summary>
/// A low-poly stand-in for the player cars: a wedge body with a dark glasshouse, lamps, and every
/// exchangeable part the garage sells. Cars differ in length, height and paint so browsing reads.
/// </summary>
internal static class PlaceholderCarModel
{
    /// <summary>
    /// The part mesh and neon paint lookups must accept indexes 0 to 9, while the object names
    /// count from 1 to 10.
    /// </summary>
    public const int Variants = 10;

    private static readonly Dictionary<int, (Mesh body, Mesh trim)> Bodies = new();

    public static CarModelParts Build(int carNumber, Transform parent, string name)
    {
        var shape = CarShape.For(carNumber);
        var root = new GameObject(name, parent);
        var paints = CarPaints.For(carNumber);

        var (bodyMesh, trimMesh) = BodyMeshes(carNumber, shape);
        var body = Renderer("Body", root.transform, bodyMesh, paints[0]);
        Renderer("Trim", root.transform, trimMesh, CarPaints.Trim);

        // Placed 0.25 in from the tail at deck height. The whole set starts hidden, so a fresh car
        // shows no spoiler.
        var spoilers = Container("Spoilers", root.transform, new Vector3(0f, shape.deckHeight, -shape.halfLength + 0.25f));
        for (int i = 0; i < Variants; i++) Renderer($"Spoiler{i + 1}", spoilers.transform, CarPartMeshes.Spoiler(i), CarPaints.Trim).SetActive(false);

        var hoods = Container("Hoods", root.transform, new Vector3(0f, shape.bonnetHeight, shape.halfLength - 0.95f));
        for (int i = 0; i < Variants; i++) Renderer($"Hood{i + 1}", hoods.transform, CarPartMeshes.Hood(i), CarPaints.Trim).SetActive(false);

        var neons = Container("Neons", root.transform, new Vector3(0f, 0.04f, 0f));
        for (int i = 0; i < Variants; i++)
        {
            // The kits share one pad mesh and differ only in material. The scale fits the pad to
            // this car: its full length and 5 % more than its width.
            var kit = Renderer($"Neon{i + 1}", neons.transform, CarPartMeshes.NeonPad, CarPaints.Neon(i));
            kit.transform.localScale = new Vector3(shape.width * 1.05f, 1f, shape.halfLength * 2f);
            kit.SetActive(false);
        }

        var wheels = new GameObject[4];
        var rims = new GameObject[4][];
        string[] wheelNames = ["WheelFL", "WheelFR", "WheelRL", "WheelRR"];
        for (int w = 0; w < 4; w++)
        {
            // Even indexes go left and the first two go to the front, matching the names: w = 2
            // gives -x and -axle, the rear left. A width of 1.8 puts the wheel centre at 0.78.
            float x = (w % 2 == 0 ? -1f : 1f) * (shape.width * 0.5f - 0.12f);
            float z = (w < 2 ? 1f : -1f) * shape.axle;
            wheels[w] = Container(wheelNames[w], root.transform, new Vector3(x, CarPartMeshes.WheelRadius, z));
            rims[w] = new GameObject[Variants];
            for (int i = 0; i < Variants; i++)
            {
                rims[w][i] = Renderer($"Rim{i + 1}", wheels[w].transform, CarPartMeshes.Wheel(i), CarPaints.Trim);
                // A car needs wheels from the start, so the first rim is on, unlike the other
                // parts.
                rims[w][i].SetActive(i == 0);
            }
        }
        return new CarModelParts(root, body, paints, spoilers, hoods, neons, wheels, rims);
    }

    private static (Mesh body, Mesh trim) BodyMeshes(int carNumber, CarShape s)
    {
        // Held while building too, so two callers asking for the same car cannot both make its
        // meshes or change the dictionary at once.
        lock (Bodies)
        {
            if (!Bodies.TryGetValue(carNumber, out var meshes))
                Bodies[carNumber] = meshes = (CarBodyMesh.Body(s), CarBodyMesh.Trim(s));
            return meshes;
        }
    }

    private static GameObject Container(string name, Transform parent, Vector3 at)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = at;
        return go;
    }

    private static GameObject Renderer(string name, Transform parent, Mesh mesh, Material material)
    {
        var go = new GameObject(name, parent);
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.sharedMaterial = material;
        return go;
    }
}
