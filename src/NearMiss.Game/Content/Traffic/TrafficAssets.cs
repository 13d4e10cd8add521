namespace NearMiss.Game;

/// <summary>
/// What one kind of traffic car is built from, made once and shared by every template and copy: a body
/// mesh per paint (made when first asked for), one axle mesh and where the lamps glow.
/// </summary>
internal sealed class TrafficAssets
{
    public readonly TrafficDesign design;
    public readonly Mesh axle;
    public readonly Vector3 headGlow, tailGlow, frontSignal, rearSignal;
    private readonly Lazy<Mesh>[] _bodies;

    /// <summary>How far a glow floats in front of its lens, so the body never hides it.</summary>
    private const float GlowStandOff = 0.06f;

    public TrafficAssets(TrafficDesign design)
    {
        this.design = design;
        var outline = TrafficOutline.Build(design);
        var measure = new TrafficPainter(design, Color.white, outline);
        _bodies = [.. design.paints.Select((paint, i) =>
            new Lazy<Mesh>(() => TrafficBody.Build(design, paint, $"Traffic {design.kind} paint {i}")))];
        axle = TrafficWheels.Axle(design, $"Traffic {design.kind} axle");

        Vector3 At(Vector2 lamp, bool front, float x) =>
            new(x, lamp.Y, design.EndZ(outline, lamp.Y, front) + (front ? GlowStandOff : -GlowStandOff));
        headGlow = At(design.headLamp, true, design.headLamp.X);
        tailGlow = At(design.tailLamp, false, design.tailLamp.X);
        frontSignal = At(design.headLamp, true, TrafficBody.SignalX(measure, design.headLamp.Y));
        rearSignal = At(design.tailLamp, false, TrafficBody.SignalX(measure, design.tailLamp.Y));
    }

    public int paintCount => _bodies.Length;

    public Mesh Body(int paint) => _bodies[paint].Value;
}
