/*
 * Checks the built templates of the garage cars and the bomb van: the named parts, the soundness
 * of the meshes, the placing of wheels, lamps, spoilers and hoods, and the sharing of meshes
 * between builds. Theories pass a model name, and Build, Dimensions and StockPaint turn it into a
 * call on BombCarModel or, through Number, on PlayerCarModels. Most part lookups go through Child,
 * which fails the test with the missing path.
 */
using System.Globalization;

namespace NearMiss.Game.Tests;

public sealed class PlayerCarModelTests
{
    /// <summary>The fifteen garage cars by template name, and the bomb van, which is built with the same kit.</summary>
    public static TheoryData<string> Cars =>
        [.. Enumerable.Range(1, PlayerCarModels.CarCount).Select(n => $"PlayerCar{n}"), BombCarModel.Name];

    [Theory]
    [MemberData(nameof(Cars))]
    public void Every_car_has_the_named_parts_the_scripts_and_the_controller_look_for(string n)
    {
        var car = Build(n).transform;
        var body = Child(car, CarPartNames.Body);

        Assert.Equal(n, car.gameObject.name);
        // A template belongs to no scene; the cars in play are copies of it.
        Assert.Null(car.gameObject.scene);
        Assert.Same(StockPaint(n), body.GetComponent<MeshRenderer>()!.sharedMaterial);
        Assert.Same(CarPaints.trim, Child(body, CarPartNames.Trim).GetComponent<MeshRenderer>()!.sharedMaterial);
        Assert.Same(CarPaints.lamps, Child(body, CarPartNames.Lamps).GetComponent<MeshRenderer>()!.sharedMaterial);
        AssertVariants(Child(body, CarPartNames.Spoilers), CarPartNames.Spoiler);
        AssertVariants(Child(body, CarPartNames.Hoods), CarPartNames.Hood);
        AssertVariants(Child(car, CarPartNames.Neons), CarPartNames.Neon);
        foreach (var name in new[] { CarPartNames.HeadLightLeft, CarPartNames.HeadLightRight, CarPartNames.BrakeLightLeft, CarPartNames.BrakeLightRight })
            Assert.NotNull(Child(body, name).GetComponent<GlowSprite>());
        Child(body, CarPartNames.HoodCameraMount);
        Child(car, CarPartNames.ChaseCameraMount);
        foreach (var name in CarPartNames.Wheels)
        {
            var wheel = Child(car, name);
            // One tyre and ten rims make eleven children.
            Assert.Equal(11, wheel.childCount);
            Assert.Same(CarPaints.wheels, Child(wheel, CarPartNames.Tyre).GetComponent<MeshRenderer>()!.sharedMaterial);
            for (var i = 0; i < 10; i++)
            {
                var rim = Child(wheel, CarPartNames.Rim(i));
                // The same mesh object is expected, not an equal one, so every wheel draws from
                // the shared rim set.
                Assert.Same(WheelMeshes.Rim(i), rim.GetComponent<MeshRenderer>()!.mesh);
                // Rim 0 is the stock rim, and it has to show even before an outfit has run.
                Assert.Equal(i == 0, rim.gameObject.activeSelf);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void Every_mesh_of_a_car_is_valid_and_its_solids_face_outward(string n)
    {
        var car = Build(n);
        // The true argument takes in inactive objects; without it the hidden spoilers, hoods,
        // neons and spare rims would go unchecked.
        foreach (var renderer in car.GetComponentsInChildren<MeshRenderer>(true))
        {
            var what = $"{n} {renderer.gameObject.name}";
            MeshChecks.AssertValid(renderer.mesh, what);
            // Neons and rims have open faces and enclose no volume, so the sign of their volume
            // says nothing about winding. The root object has no parent, hence the null check.
            var open = renderer.transform.parent?.name == CarPartNames.Neons || renderer.gameObject.name.StartsWith("Rim", StringComparison.Ordinal);
            if (!open)
                Assert.True(MeshChecks.SignedVolume(renderer.mesh!) > 0f, $"{what} is inside out");
        }
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void Wheels_sit_on_the_ground_at_the_corners_and_the_lamps_at_the_ends(string n)
    {
        var car = Build(n).transform;
        var size = Dimensions(n);
        var body = Child(car, CarPartNames.Body);
        var paint = body.GetComponent<MeshRenderer>()!.mesh!.bounds;
        // Positions are local to the given parent: wheels and the chase mount are measured from
        // the car, lamps and the hood mount from the body.
        Vector3 At(Transform parent, string name) => Child(parent, name).localPosition;

        var fl = At(car, "Wheel_FL");
        var fr = At(car, "Wheel_FR");
        var rl = At(car, "Wheel_RL");
        Assert.True(fl.X < 0f && fr.X > 0f && MathF.Abs(fl.X + fr.X) < 1e-4f, "front wheels are not mirrored left and right");
        Assert.Equal(size.frontAxle, fl.Z, 4);
        Assert.Equal(size.rearAxle, rl.Z, 4);
        // A wheel's centre stands one radius above the car's origin, so the tyre just touches the
        // ground at Y = 0. Front and rear radii may differ.
        Assert.Equal(size.frontWheelRadius, fl.Y, 4);
        Assert.Equal(size.rearWheelRadius, rl.Y, 4);
        Assert.True(fl.Z > 0f && rl.Z < 0f && fl.Z < paint.max.Z && rl.Z > paint.min.Z, "axles are not inside the body's length");
        Assert.True(MathF.Abs(fl.X) < size.width * 0.5f + 0.1f, "wheels stick far out of the body");

        var head = At(body, CarPartNames.HeadLightRight);
        var brake = At(body, CarPartNames.BrakeLightRight);
        Assert.Equal(-head.X, At(body, CarPartNames.HeadLightLeft).X, 4);
        // The lamp may sit up to 0.6 m behind the body's foremost point, which leaves room for a
        // sloping nose; the brake lamps have the same margin at the tail.
        Assert.True(head.X > 0f && head.Z > paint.max.Z - 0.6f, "head lights are not at the nose");
        Assert.True(brake.X > 0f && brake.Z < paint.min.Z + 0.6f, "brake lights are not at the tail");
        // The chase mount must be both behind the tail and above the roof, or the body would stand
        // in its view.
        Assert.True(At(car, CarPartNames.ChaseCameraMount).Z < paint.min.Z && At(car, CarPartNames.ChaseCameraMount).Y > paint.max.Y);
        var hoodCamera = At(body, CarPartNames.HoodCameraMount);
        Assert.True(hoodCamera.Y > 0.6f && hoodCamera.Z > rl.Z && hoodCamera.Z < paint.max.Z);
        // The collider is given as centre and size, so half the size to either side gives its
        // corners: a centre height of 0.7 and a height of 1.4 run from 0 to 1.4.
        var box = new MeshBounds(size.colliderCenter - size.colliderSize * 0.5f, size.colliderCenter + size.colliderSize * 0.5f);
        // The boxes share the same axes, so holding the smallest and the largest corner means
        // holding the whole body.
        Assert.True(box.Contains(paint.min) && box.Contains(paint.max), $"the collider box {box} leaves out part of the body {paint}");
        var tyreWidth = Child(car, "Wheel_FL/Tyre").localScale.X;
        // The left wheel's X is negative, so subtracting half the tyre's width reaches its outer
        // face. The point is drawn in by 0.1 mm so that rounding does not fail a tyre flush with
        // the box.
        Assert.True(box.Contains(fl - new Vector3(tyreWidth * 0.5f - 1e-4f, 0f, 0f)), "the collider box leaves out the tyres");
        Assert.True(box.min.Y == 0f && box.max.Y >= paint.max.Y, "the box does not stand on the ground");
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void Spoilers_sit_on_the_tail_and_hoods_on_the_bonnet(string n)
    {
        var car = Build(n).transform;
        var body = Child(car, CarPartNames.Body);
        var paint = body.GetComponent<MeshRenderer>()!.mesh!.bounds;
        for (var i = 0; i < 10; i++)
        {
            var spoiler = Child(body, $"{CarPartNames.Spoilers}/{CarPartNames.Spoiler(i)}").GetComponent<MeshRenderer>()!.mesh!.bounds;
            var hood = Child(body, $"{CarPartNames.Hoods}/{CarPartNames.Hood(i)}").GetComponent<MeshRenderer>()!.mesh!.bounds;
            // A spoiler's centre must lie in the rear half, but its trailing edge may reach up to
            // 0.45 m past the tail.
            Assert.True(spoiler.center.Z < 0f && spoiler.min.Z > paint.min.Z - 0.45f, $"spoiler {i} of {n} is not over the tail");
            // The spoiler's lowest point must clear half the body's height, and it may be at most
            // 0.1 m wider than the body in total.
            Assert.True(spoiler.min.Y > 0.5f * paint.max.Y && spoiler.size.X < paint.size.X + 0.1f, $"spoiler {i} of {n} hangs low or wide");
            // Hoods get no such margin: they must end short of the nose and be narrower than the
            // body.
            Assert.True(hood.center.Z > 0f && hood.max.Z < paint.max.Z && hood.size.X < paint.size.X, $"hood {i} of {n} is off the bonnet");
        }
    }

    [Fact]
    public void Rims_show_their_faces_outward_on_both_sides_of_the_car()
    {
        // Rim meshes are modelled to face +X; AreaTowards cancels out closed parts, so a positive
        // rest means the open faces look that way.
        for (var i = 0; i < WheelMeshes.rimCount; i++)
            Assert.True(MeshChecks.AreaTowards(WheelMeshes.Rim(i), Vector3.UnitX) > 0.5f, $"rim {i} shows its back to the outside");
        var car = PlayerCarModels.Build(6).transform;
        foreach (var name in CarPartNames.Wheels)
        {
            var wheel = car.Find(name)!;
            var rim = wheel.Find(CarPartNames.Rim(0))!;
            // One rim mesh serves both sides, so the left wheels have to turn it round.
            // TransformNormal leaves out the translation and gives the direction alone, whose X
            // sign must match the side the wheel is on.
            var outward = Vector3.TransformNormal(Vector3.UnitX, rim.localToWorldMatrix);
            Assert.True(MathF.Sign(outward.X) == MathF.Sign(wheel.localPosition.X), $"the rims of {name} face into the car");
        }
    }

    [Fact]
    public void Meshes_are_built_once_and_shared_by_every_template_while_the_objects_are_new()
    {
        var first = PlayerCarModels.Build(3);
        var second = PlayerCarModels.Build(3);
        var other = PlayerCarModels.Build(11);

        Assert.NotSame(first, second);
        var meshesA = first.GetComponentsInChildren<MeshRenderer>(true).Select(r => r.mesh).ToArray();
        var meshesB = second.GetComponentsInChildren<MeshRenderer>(true).Select(r => r.mesh).ToArray();
        // Zip stops at the shorter list, so unequal lengths have to be ruled out first or missing
        // meshes would pass unnoticed.
        Assert.Equal(meshesA.Length, meshesB.Length);
        Assert.All(meshesA.Zip(meshesB), pair => Assert.Same(pair.First, pair.Second));
        // Skip(1) drops the first renderer under the wheel and leaves the other ten. Comparing
        // different wheels of cars 3 and 11 shows that the rims are shared across models as well
        // as across builds of one model.
        var rimsA = first.transform.Find("Wheel_RL")!.GetComponentsInChildren<MeshRenderer>(true).Skip(1).Select(r => r.mesh);
        var rimsB = other.transform.Find("Wheel_FR")!.GetComponentsInChildren<MeshRenderer>(true).Skip(1).Select(r => r.mesh);
        Assert.Equal(rimsA, rimsB);
    }

    [Fact]
    public void Car_numbers_outside_the_garage_are_refused()
    {
        // Car numbers start at 1 and end at 15, so 0 and 16 are the nearest ones outside.
        Assert.Throws<ArgumentOutOfRangeException>(() => PlayerCarModels.Build(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => PlayerCarModels.Build(16));
        Assert.Throws<ArgumentOutOfRangeException>(() => PlayerCarTuning.For(16));
    }

    private static GameObject Build(string model) =>
        model == BombCarModel.Name ? BombCarModel.Build() : PlayerCarModels.Build(Number(model));

    private static CarDimensions Dimensions(string model) =>
        model == BombCarModel.Name ? BombCarModel.Dimensions : PlayerCarModels.Dimensions(Number(model));

    private static Material StockPaint(string model) =>
        model == BombCarModel.Name ? BombCarModel.StockPaint : PlayerCarModels.StockPaint(Number(model));

    /// <summary>
    /// Cuts the fixed prefix off and parses the rest, so PlayerCar12 gives 12. The bomb van's name
    /// must be sorted out first, as the callers do.
    /// </summary>
    private static int Number(string model) => int.Parse(model["PlayerCar".Length..], CultureInfo.InvariantCulture);

    /// <summary>
    /// Checks that a container holds exactly the expected variants, named by index in child order,
    /// each with a mesh and each switched off. One left on would show on a car whose owner never
    /// chose it.
    /// </summary>
    private static void AssertVariants(Transform container, Func<int, string> name)
    {
        Assert.Equal(PlayerCarModels.VariantCount, container.childCount);
        for (var i = 0; i < container.childCount; i++)
        {
            var part = container.GetChild(i);
            Assert.Equal(name(i), part.gameObject.name);
            Assert.False(part.gameObject.activeSelf, $"{part.gameObject.name} shows before the car is outfitted");
            Assert.NotNull(part.GetComponent<MeshRenderer>()?.mesh);
        }
    }

    /// <summary>
    /// Find returns null for a missing part; throwing here names the parent and the path, where a
    /// later null reference would not. The path may go down several levels, as in Wheel_FL/Tyre.
    /// </summary>
    private static Transform Child(Transform parent, string path) =>
        parent.Find(path) ?? throw new Xunit.Sdk.XunitException($"{parent.gameObject.name} has no {path}");
}
