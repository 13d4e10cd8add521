namespace NearMiss.Game;

/// <summary>Everything built for one car model, once: body meshes, its thirty parts, stock paint, measurements.</summary>
internal sealed class CarAssets
{
    public CarAssets(int carNumber, CarDesign design)
    {
        var name = $"Car {carNumber}";
        this.design = design;
        body = CarBody.Build(design, name);
        var kit = new CarKit(design);
        spoilers = SpoilerMeshes.Build(kit, name);
        hoods = HoodMeshes.Build(kit, name);
        neons = NeonMeshes.Build(design, name);
        stockPaint = CarPaints.Stock($"{name} stock paint", design.stockPaint);
        var wheelTrack = design.width - 2f * design.wheelInset - design.tyreWidth;
        dimensions = new CarDimensions(design.length, design.width, design.Top, design.frontAxle, design.rearAxle,
            design.frontWheelRadius, design.rearWheelRadius, wheelTrack, (design.Front + design.Rear) * 0.5f);
    }

    public CarDesign design { get; }
    public CarBodyMeshes body { get; }
    public Mesh[] spoilers { get; }
    public Mesh[] hoods { get; }
    public Mesh[] neons { get; }
    public Material stockPaint { get; }
    public CarDimensions dimensions { get; }
}
