namespace NearMiss.Game;

/// <summary>
/// The tyre and rim meshes that every car shares. They are built once at unit size (rim radius 1, axis X,
/// outer face toward +X) and each wheel scales them, so fifteen cars cost ten rim meshes in memory.
/// </summary>
public static class WheelMeshes
{
    private const int Segments = 18;

    private static readonly Lazy<Mesh[]> RimSet = new(() => [.. RimStyle.All.Select(BuildRim)]);
    private static readonly Dictionary<int, Mesh> Tyres = new();
    private static readonly Lock TyreLock = new();

    public static int rimCount => RimStyle.All.Length;

    /// <summary>Rim <paramref name="index"/>, shared by every wheel that shows it.</summary>
    public static Mesh Rim(int index) => RimSet.Value[index];

    public static string RimName(int index) => RimStyle.All[index].name;

    /// <summary>A tyre of outer radius 1 and width 1 whose hole is <paramref name="rimRatio"/> of its radius.</summary>
    public static Mesh Tyre(float rimRatio)
    {
        var key = (int)MathF.Round(rimRatio * 100f);
        lock (TyreLock)
        {
            if (!Tyres.TryGetValue(key, out var mesh))
                Tyres[key] = mesh = BuildTyre(key / 100f);
            return mesh;
        }
    }

    private static Mesh BuildTyre(float hole)
    {
        var tread = new Color(0.09f, 0.09f, 0.1f);
        var wall = new Color(0.16f, 0.16f, 0.17f);
        var b = new MeshBuilder();
        b.Ring(0.92f, 1f, -0.42f, 0.42f, Segments, tread, front: false, outer: true, inner: false);
        for (var side = -1; side <= 1; side += 2)
        {
            // The shoulder rounds the tread into the sidewall.
            for (var k = 0; k < Segments; k++)
            {
                float a0 = MathF.Tau * k / Segments, a1 = MathF.Tau * (k + 1) / Segments;
                var outward = new Vector3(side, MathF.Cos((a0 + a1) / 2), MathF.Sin((a0 + a1) / 2));
                b.Facing([MeshKit.At(1f, a0, 0.42f * side), MeshKit.At(0.92f, a0, 0.5f * side),
                    MeshKit.At(0.92f, a1, 0.5f * side), MeshKit.At(1f, a1, 0.42f * side)], outward, tread);
            }
            b.Ring(hole, 0.92f, -0.5f, 0.5f, Segments, wall, front: side > 0, back: side < 0, inner: false);
        }
        b.Ring(hole, 1f, -0.5f, 0.5f, Segments, wall, front: false, inner: true, innerColor: new Color(0.05f, 0.05f, 0.05f));
        return b.ToMesh($"Tyre {hole:0.00}");
    }

    private static Mesh BuildRim(RimStyle style)
    {
        var b = new MeshBuilder();
        var barrel = new Color(0.2f, 0.21f, 0.23f);
        var faceX = -style.dish;
        // Lip, barrel and a back plate that closes the wheel when seen through the spokes.
        b.Ring(1f - style.lipWidth, 1f, -0.55f, 0.04f, Segments, style.lip, innerColor: barrel);
        b.Disc(1f - style.lipWidth + 0.01f, -0.5f, Segments, Vector3.UnitX, new Color(0.07f, 0.07f, 0.08f));
        b.Disc(1f - style.lipWidth + 0.01f, -0.5f, Segments, -Vector3.UnitX, new Color(0.07f, 0.07f, 0.08f));
        RimSpokes.Add(b, style, faceX);
        b.AddCylinder(0.17f, 0.12f, 8, Axis.X, new Vector3(faceX + 0.03f, 0f, 0f), style.hub, capColor: style.hub);
        return b.ToMesh($"Rim {style.name}");
    }
}
