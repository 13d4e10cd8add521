namespace NearMiss.Game;

/// <summary>
/// Lays the faces of one traffic car into its body mesh: the shell, the glasshouse and patches that sit on
/// the shell's flanks, nose and tail. Everything is coloured per vertex, paint included, so a car's body is
/// a single draw call.
/// </summary>
internal sealed class TrafficPainter
{
    public readonly TrafficDesign design;
    public readonly Color paint;
    public readonly MeshBuilder builder = new();
    private readonly float _yMin, _yMax;

    /// <summary>How far a patch stands off the surface it lies on.</summary>
    public const float Lift = 0.012f;

    public TrafficPainter(TrafficDesign design, Color paint, Vector2[] outline)
    {
        this.design = design;
        this.paint = paint;
        _yMin = outline.Min(p => p.Y);
        _yMax = outline.Max(p => p.Y);
    }

    /// <summary>Half the shell's width at height y: the flanks lean in toward the top.</summary>
    public float HalfWidth(float y)
    {
        float t = Mathf.Clamp01((y - _yMin) / MathF.Max(_yMax - _yMin, 1e-3f));
        return design.width * 0.5f * (1f + (design.sideTaper - 1f) * t);
    }

    public void Box(Vector3 size, Vector3 center, Color color) => builder.AddBox(size, center, color);

    /// <summary>A box and its mirror image across the centre line.</summary>
    public void Pair(Vector3 size, Vector3 center, Color color)
    {
        builder.AddBox(size, center, color);
        builder.AddBox(size, center with { X = -center.X }, color);
    }

    /// <summary>A patch on both flanks of the shell from z0 to z1 and y0 to y1.</summary>
    public void Flank(float z0, float z1, float y0, float y1, Color color, float lift = Lift)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            Vector3 P(float z, float y) => new(side * (HalfWidth(y) + lift), y, z);
            builder.Facing([P(z0, y0), P(z1, y0), P(z1, y1), P(z0, y1)], new Vector3(side, 0f, 0f), color);
        }
    }

    /// <summary>A patch across an upright or sloping panel running from (z, y) point a up to point b.</summary>
    public void Across(Vector2 a, Vector2 b, float halfWidth, Color color, bool facingForward)
    {
        var along = Vector2.Normalize(b - a);
        var normal = new Vector2(along.Y, -along.X);
        if (facingForward ? normal.X < 0f : normal.X > 0f) normal = -normal;
        var lift = new Vector3(0f, normal.Y, normal.X) * Lift;
        Vector3 P(Vector2 p, float x) => new Vector3(x, p.Y, p.X) + lift;
        builder.Facing([P(a, -halfWidth), P(a, halfWidth), P(b, halfWidth), P(b, -halfWidth)],
            new Vector3(0f, normal.Y, normal.X), color);
    }

    /// <summary>A flat patch on a nose or tail that stands upright at <paramref name="z"/>.</summary>
    public void OnEnd(float z, bool front, float x, float y, float w, float h, Color color)
    {
        float face = z + (front ? Lift : -Lift);
        var outward = new Vector3(0f, 0f, front ? 1f : -1f);
        for (int side = -1; side <= 1; side += 2)
        {
            if (x == 0f && side < 0) continue;
            float cx = x * side;
            builder.Facing([new(cx - w / 2, y - h / 2, face), new(cx + w / 2, y - h / 2, face),
                new(cx + w / 2, y + h / 2, face), new(cx - w / 2, y + h / 2, face)], outward, color);
        }
    }
}
