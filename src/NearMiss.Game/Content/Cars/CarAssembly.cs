/*
 * Turns the finished meshes and materials of a CarAssets into a new tree of game objects. Build
 * hangs the body, the neons, four wheels and the chase camera mount under one root, and the trim,
 * lamps, optional parts, glows and hood camera mount under the body. Every node is made by Child
 * and every mesh is attached by Draw. Nodes are found again by name, as BombCarModel does with the
 * body, so names and nesting must stay in step with CarPartNames.
 */
namespace NearMiss.Game;

/// <summary>Lays a car's meshes out as the object tree that the outfitting scripts and the controller expect.</summary>
internal static class CarAssembly
{
    private static readonly Color HeadGlow = new(1f, 0.96f, 0.84f);
    private static readonly Color BrakeGlow = new(1f, 0.12f, 0.08f);

    public static GameObject Build(string name, CarAssets assets)
    {
        var d = assets.design;
        var root = GameObject.CreateTemplate(name);
        var body = Child(root, CarPartNames.Body);
        Draw(body, assets.body.paint, assets.stockPaint);
        Draw(Child(body, CarPartNames.Trim), assets.body.trim, CarPaints.trim);
        Draw(Child(body, CarPartNames.Lamps), assets.body.lamps, CarPaints.lamps);
        Variants(Child(body, CarPartNames.Spoilers), assets.spoilers, CarPartNames.Spoiler, CarPaints.trim);
        Variants(Child(body, CarPartNames.Hoods), assets.hoods, CarPartNames.Hood, CarPaints.trim);
        Glows(body, assets.body.headGlow, CarPartNames.HeadLightLeft, CarPartNames.HeadLightRight, HeadGlow, 0.34f, 1f, Vector3.UnitZ);
        Glows(body, assets.body.tailGlow, CarPartNames.BrakeLightLeft, CarPartNames.BrakeLightRight, BrakeGlow, 0.3f, 0.55f, -Vector3.UnitZ);
        // Profile points hold z in X and height in Y, hence the swap: the mount sits 0.36 above
        // the bonnet's back end and 0.1 behind it.
        Child(body, CarPartNames.HoodCameraMount).transform.localPosition =
            new Vector3(0f, d.hoodBack.Y + 0.36f, d.hoodBack.X - 0.1f);
        Variants(Child(root, CarPartNames.Neons), assets.neons, CarPartNames.Neon, CarPaints.neon);
        Wheels(root, d);
        var chase = Child(root, CarPartNames.ChaseCameraMount).transform;
        chase.localPosition = new Vector3(0f, d.Top + 1f, d.Rear - 4.2f);
        chase.localRotation = Rotations.Euler(10f, 0f, 0f);
        return root;
    }

    private static void Wheels(GameObject root, CarDesign d)
    {
        // The index encodes the corner: 0 front left, 1 front right, 2 rear left, 3 rear right.
        // CarPartNames.Wheels must list its names in that order.
        for (var i = 0; i < 4; i++)
        {
            var front = i < 2;
            var side = i % 2 == 0 ? -1f : 1f;
            var radius = front ? d.frontWheelRadius : d.rearWheelRadius;
            var width = front ? d.tyreWidth : d.RearTyreWidth;
            var wheel = Child(root, CarPartNames.Wheels[i]);
            // Puts the tyre's outer face wheelInset inside the flank and its lowest point on the
            // ground. With width 1.8, inset 0.02 and tyre width 0.26, the centre is at x = 0.9 -
            // 0.02 - 0.13 = 0.75.
            wheel.transform.localPosition = new Vector3(side * (d.width * 0.5f - d.wheelInset - width * 0.5f), radius, front ? d.frontAxle : d.rearAxle);
            var tyre = Child(wheel, CarPartNames.Tyre);
            // The scale sits on the tyre and not on the wheel, so the rims, which are its
            // siblings, are not stretched by it.
            tyre.transform.localScale = new Vector3(width, radius, radius);
            Draw(tyre, WheelMeshes.Tyre(d.rimRatio), CarPaints.wheels);
            for (var r = 0; r < WheelMeshes.rimCount; r++)
            {
                var rim = Child(wheel, CarPartNames.Rim(r));
                // Rims face +X; the left-hand ones turn round to face outward.
                rim.transform.localPosition = new Vector3(side * width * 0.5f, 0f, 0f);
                rim.transform.localRotation = side < 0f ? Rotations.Euler(0f, 180f, 0f) : Quaternion.Identity;
                rim.transform.localScale = Vector3.One * (radius * d.rimRatio);
                Draw(rim, WheelMeshes.Rim(r), CarPaints.wheels);
                rim.SetActive(r == 0);
            }
        }
    }

    /// <summary>
    /// Array order decides which name gets which mesh. Each part starts switched off, so a new car
    /// shows none of them.
    /// </summary>
    private static void Variants(GameObject container, Mesh[] meshes, Func<int, string> name, Material material)
    {
        for (var i = 0; i < meshes.Length; i++)
        {
            var part = Child(container, name(i));
            Draw(part, meshes[i], material);
            part.SetActive(false);
        }
    }

    private static void Glows(GameObject body, Vector3 right, string leftName, string rightName, Color color, float size, float intensity, Vector3 facing)
    {
        // Only the right-hand point is given; the left one is its mirror image across x = 0.
        foreach (var (name, x) in new[] { (leftName, -right.X), (rightName, right.X) })
        {
            var glow = Child(body, name);
            glow.transform.localPosition = right with { X = x };
            var sprite = glow.AddComponent<GlowSprite>();
            sprite.color = color;
            sprite.size = size;
            sprite.intensity = intensity;
            sprite.facing = facing;
        }
    }

    private static GameObject Child(GameObject parent, string name) => new(name, parent.transform);

    private static void Draw(GameObject go, Mesh mesh, Material material)
    {
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
    }
}
