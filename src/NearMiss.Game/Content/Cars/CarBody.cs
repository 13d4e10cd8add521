namespace NearMiss.Game;

/// <summary>A car's body in its three materials, and where its lamp glows sit (right-hand side).</summary>
internal sealed record CarBodyMeshes(Mesh paint, Mesh trim, Mesh lamps, Vector3 headGlow, Vector3 tailGlow);

/// <summary>Builds the body of a car design: shell, glasshouse, wheel wells, lamps and the car's own details.</summary>
internal static class CarBody
{
    public static CarBodyMeshes Build(CarDesign d, string name)
    {
        var kit = new CarKit(d);
        kit.paint.AddExtrusion(kit.outline, d.width, Vector3.Zero, Color.white, topWidth: d.width * d.sideTaper);
        Glasshouse.Build(kit);
        WheelWells(kit);
        foreach (var lamp in d.headLamps)
            Lamp(kit, true, lamp, TrimColors.HeadLens);
        foreach (var lamp in d.tailLamps)
            Lamp(kit, false, lamp, TrimColors.TailLens);
        d.details?.Invoke(kit);
        return new CarBodyMeshes(
            kit.paint.ToMesh($"{name} paint"),
            kit.trim.ToMesh($"{name} trim"),
            kit.lamps.ToMesh($"{name} lamps"),
            Glow(kit, true, d.headLamps),
            Glow(kit, false, d.tailLamps));
    }

    private static void Lamp(CarKit kit, bool front, LampSpec lamp, Color lens)
    {
        kit.OnEnd(kit.trim, front, lamp.x, lamp.y, lamp.width + 0.04f, lamp.height + 0.04f, TrimColors.Black, lamp.shape, 0.006f);
        kit.OnEnd(kit.lamps, front, lamp.x, lamp.y, lamp.width, lamp.height, lens, lamp.shape, 0.011f);
    }

    /// <summary>The glow goes on the outermost lamp that is not a full-width bar.</summary>
    private static Vector3 Glow(CarKit kit, bool front, LampSpec[] lamps)
    {
        var pick = lamps.Where(l => l.x > 0f).DefaultIfEmpty(lamps.FirstOrDefault()).MaxBy(l => l.x);
        var x = pick.x > 0f ? pick.x : kit.design.width * 0.32f;
        var p = kit.EndPoint(front, x, pick.y, 0.05f);
        return p with { X = MathF.Min(x, kit.HalfWidth(pick.y) - 0.1f) };
    }

    /// <summary>Dark boxes inside the arches, so nobody looks through the car past its wheels.</summary>
    private static void WheelWells(CarKit kit)
    {
        var d = kit.design;
        foreach (var (axle, radius, tyre) in new[] { (d.frontAxle, d.frontWheelRadius, d.tyreWidth), (d.rearAxle, d.rearWheelRadius, d.RearTyreWidth) })
        {
            var arch = BodyOutline.ArchRadius(d, radius);
            var height = radius + arch - d.sill * 0.5f;
            var width = d.width - 2f * (MathF.Max(d.wheelInset, 0f) + tyre) - 0.03f;
            kit.trim.AddBox(new Vector3(width, height, arch * 1.9f), new Vector3(0f, d.sill * 0.5f + height * 0.5f, axle), TrimColors.Well);
        }
    }
}
