namespace NearMiss.Game;

/// <summary>
/// The two wheels of one axle in one mesh, centred on the axle so that turning the mesh about its x axis
/// spins both. A cross on each hub cap lets the spin show.
/// </summary>
internal static class TrafficWheels
{
    private const int Segments = 10;

    public static Mesh Axle(TrafficDesign d, string name)
    {
        var b = new MeshBuilder();
        float r = d.wheelRadius, w = d.tyreWidth;
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * d.wheelX;
            b.AddCylinder(r, w, Segments, Axis.X, new Vector3(x, 0f, 0f), TrafficColors.Tyre, capColor: TrafficColors.Tyre);
            float face = x + side * (w * 0.5f + 0.005f);
            b.AddCylinder(r * 0.62f, 0.01f, Segments, Axis.X, new Vector3(face, 0f, 0f), TrafficColors.Rim, capColor: TrafficColors.Rim);
            float cross = face + side * 0.01f;
            b.AddBox(new Vector3(0.012f, r * 1.1f, r * 0.2f), new Vector3(cross, 0f, 0f), TrafficColors.Hub);
            b.AddBox(new Vector3(0.012f, r * 0.2f, r * 1.1f), new Vector3(cross, 0f, 0f), TrafficColors.Hub);
        }
        return b.ToMesh(name);
    }
}
