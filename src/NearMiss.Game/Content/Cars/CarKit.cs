namespace NearMiss.Game;

/// <summary>Where a horizontal line at some height meets the nose or the tail of a profile.</summary>
internal readonly record struct SurfaceHit(float z, Vector3 up, Vector3 normal);

/// <summary>
/// The three mesh builders of one car (paint, trim, lamps) and the measurements that let details sit
/// on the body: flank width at a height, the nose and tail surfaces, the glasshouse.
/// </summary>
internal sealed class CarKit
{
    public readonly CarDesign design;
    public readonly MeshBuilder paint = new();
    public readonly MeshBuilder trim = new();
    public readonly MeshBuilder lamps = new();
    public readonly Vector2[] outline;
    private readonly float _bodyBottom, _bodyTop;

    public CarKit(CarDesign design)
    {
        this.design = design;
        outline = BodyOutline.Build(design);
        _bodyBottom = outline.Min(p => p.Y);
        _bodyTop = outline.Max(p => p.Y);
    }

    /// <summary>Half the lower body's width at height y (the flanks lean in toward the top).</summary>
    public float HalfWidth(float y)
    {
        var t = Math.Clamp((y - _bodyBottom) / MathF.Max(_bodyTop - _bodyBottom, 1e-3f), 0f, 1f);
        return design.width * 0.5f * (1f + (design.sideTaper - 1f) * t);
    }

    /// <summary>Half the glasshouse's width at height y.</summary>
    public float CabinHalf(float y)
    {
        var cabin = design.cabin;
        if (cabin == null)
            return design.cabinWidth * 0.5f;
        float lo = cabin.Min(p => p.Y), hi = cabin.Max(p => p.Y);
        var t = Math.Clamp((y - lo) / MathF.Max(hi - lo, 1e-3f), 0f, 1f);
        return (design.cabinWidth + (design.roofWidth - design.cabinWidth) * t) * 0.5f;
    }

    public SurfaceHit Nose(float y) => Surface(y, front: true);

    public SurfaceHit Tail(float y) => Surface(y, front: false);

    /// <summary>A flat patch on the nose or tail at (x, y), mirrored to the other side unless x is 0.</summary>
    public void OnEnd(MeshBuilder b, bool front, float x, float y, float w, float h, Color color,
        LampShape shape = LampShape.Rect, float lift = 0.01f)
    {
        var hit = Surface(y, front);
        var limit = HalfWidth(y) - 0.015f - w * 0.5f;
        x = MathF.Min(x, MathF.Max(limit, 0f));
        for (var side = -1; side <= 1; side += 2)
        {
            if (x == 0f && side < 0)
                continue;
            var center = new Vector3(x * side, y, hit.z) + hit.normal * lift;
            b.Facing(Patch(center, Vector3.UnitX, hit.up, w, h, shape), hit.normal, color);
        }
    }

    /// <summary>Where a patch of <see cref="OnEnd"/> ends up, for the glow of a lamp.</summary>
    public Vector3 EndPoint(bool front, float x, float y, float lift)
    {
        var hit = Surface(y, front);
        return new Vector3(x, y, hit.z) + hit.normal * lift;
    }

    /// <summary>
    /// A patch on both flanks of the lower body, from z0 to z1 and y0 to y1, cut back where it would
    /// cross an open wheel arch.
    /// </summary>
    public void OnFlank(MeshBuilder b, float z0, float z1, float y0, float y1, Color color, float lift = 0.012f)
    {
        var pieces = new List<(float from, float to)> { (MathF.Min(z0, z1), MathF.Max(z0, z1)) };
        Cut(pieces, design.frontAxle, design.frontWheelRadius, y0, y1);
        Cut(pieces, design.rearAxle, design.rearWheelRadius, y0, y1);
        foreach (var (from, to) in pieces)
        {
            for (var side = -1; side <= 1; side += 2)
            {
                Vector3 P(float z, float y) => new(side * (HalfWidth(y) + lift), y, z);
                b.Facing([P(from, y0), P(to, y0), P(to, y1), P(from, y1)], new Vector3(side, 0f, 0f), color);
            }
        }
    }

    private void Cut(List<(float from, float to)> pieces, float axle, float wheel, float y0, float y1)
    {
        var r = BodyOutline.ArchRadius(design, wheel) + 0.02f;
        var nearest = Math.Clamp(wheel, MathF.Min(y0, y1), MathF.Max(y0, y1));
        var dy = nearest - wheel;
        if (MathF.Abs(dy) >= r || MathF.Min(y0, y1) >= wheel + r || MathF.Max(y0, y1) <= design.sill - 0.5f)
            return;
        var half = MathF.Sqrt(r * r - dy * dy);
        float holeFrom = axle - half, holeTo = axle + half;
        for (var i = pieces.Count - 1; i >= 0; i--)
        {
            var (from, to) = pieces[i];
            if (to <= holeFrom || from >= holeTo)
                continue;
            pieces.RemoveAt(i);
            if (holeTo < to)
                pieces.Insert(i, (holeTo, to));
            if (from < holeFrom)
                pieces.Insert(i, (from, holeFrom));
        }
    }

    /// <summary>A box, and its mirror image across the centre line.</summary>
    public void Pair(MeshBuilder b, Vector3 size, Vector3 center, Color color)
    {
        b.AddBox(size, center, color);
        b.AddBox(size, center with { X = -center.X }, color);
    }

    private static Vector3[] Patch(Vector3 c, Vector3 right, Vector3 up, float w, float h, LampShape shape)
    {
        if (shape != LampShape.Round)
            return [c - right * (w / 2) - up * (h / 2), c + right * (w / 2) - up * (h / 2), c + right * (w / 2) + up * (h / 2), c - right * (w / 2) + up * (h / 2)];
        var points = new Vector3[8];
        for (var k = 0; k < 8; k++)
        {
            var a = MathF.Tau * (k + 0.5f) / 8;
            points[k] = c + right * (MathF.Cos(a) * w / 2) + up * (MathF.Sin(a) * h / 2);
        }
        return points;
    }

    private SurfaceHit Surface(float y, bool front)
    {
        var best = front ? float.MinValue : float.MaxValue;
        var tangent = Vector2.UnitY;
        for (var i = 0; i < outline.Length; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Length];
            if (MathF.Abs(b.Y - a.Y) < 1e-5f || y < MathF.Min(a.Y, b.Y) || y > MathF.Max(a.Y, b.Y))
                continue;
            var z = a.X + (b.X - a.X) * (y - a.Y) / (b.Y - a.Y);
            if (front ? z <= best : z >= best)
                continue;
            best = z;
            tangent = Vector2.Normalize(b.Y > a.Y ? b - a : a - b);
        }
        var normal = new Vector2(tangent.Y, -tangent.X);
        if (front ? normal.X < 0f : normal.X > 0f)
            normal = -normal;
        return new SurfaceHit(best, new Vector3(0f, tangent.Y, tangent.X), new Vector3(0f, normal.Y, normal.X));
    }
}
