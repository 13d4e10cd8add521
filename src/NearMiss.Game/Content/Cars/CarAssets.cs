namespace NearMiss.Game;

/// <summary>Everything built for one car model, once: body meshes, its thirty parts, stock paint, measurements.</summary>
internal sealed class CarAssets
{
    /// <param name="name">Prefix of the mesh and material names ("Car 3").</param>
    public CarAssets(string name, CarDesign design)
    {
        this.design = design;
        body = CarBody.Build(design, name);
        var kit = new CarKit(design);
        spoilers = SpoilerMeshes.Build(kit, name);
        hoods = HoodMeshes.Build(kit, name);
        neons = NeonMeshes.Build(design, name);
        stockPaint = CarPaints.Stock($"{name} stock paint", design.stockPaint);
        dimensions = Measure(design, body);
    }

    public CarDesign design { get; }
    public CarBodyMeshes body { get; }
    public Mesh[] spoilers { get; }
    public Mesh[] hoods { get; }
    public Mesh[] neons { get; }
    public Material stockPaint { get; }
    public CarDimensions dimensions { get; }

    /// <summary>The box round the painted body, the trim and the tyres, with the axles and wheel sizes.</summary>
    private static CarDimensions Measure(CarDesign d, CarBodyMeshes body)
    {
        var min = Vector3.Min(body.paint.bounds.min, body.trim.bounds.min);
        var max = Vector3.Max(body.paint.bounds.max, body.trim.bounds.max);
        var track = d.width - 2f * d.wheelInset - d.tyreWidth;
        var halfWidth = MathF.Max(MathF.Max(-min.X, max.X), d.width * 0.5f - d.wheelInset);
        return new CarDimensions(max.Z - min.Z, halfWidth * 2f, max.Y, d.frontAxle, d.rearAxle,
            d.frontWheelRadius, d.rearWheelRadius, track, (min.Z + max.Z) * 0.5f);
    }
}
