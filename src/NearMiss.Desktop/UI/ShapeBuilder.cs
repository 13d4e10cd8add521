namespace NearMiss.Desktop;

/// <summary>
/// The outline of an image's shape in its own layout frame, then cut to its fill: a convex polygon (or, for a
/// radial fill, a pie that is star-shaped about its first point) ready to be drawn as a fan from point 0.
/// Buffers are reused, so building a shape allocates nothing.
/// </summary>
internal sealed partial class ShapeBuilder
{
    private Vector2[] _outline = new Vector2[128];
    private Vector2[] _result = new Vector2[160];
    private Vector2[] _scratch = new Vector2[160];
    private float[] _sweep = new float[160];
    private int _outlineCount;

    public int Count { get; private set; }

    public ReadOnlySpan<Vector2> Points => new(_result, 0, Count);

    /// <summary>The whole shape; <paramref name="pixelsPerUnit"/> picks how finely curves are cut.</summary>
    public void Build(SpriteShape shape, UIRect rect, float cornerRadius, bool preserveAspect, float pixelsPerUnit)
    {
        _outlineCount = 0;
        switch (shape)
        {
            case SpriteShape.Circle:
                Ellipse(rect, preserveAspect, pixelsPerUnit);
                break;
            case SpriteShape.RoundedRectangle when cornerRadius > 0f:
                Rounded(rect, MathF.Min(cornerRadius, MathF.Min(rect.Width, rect.Height) * 0.5f), pixelsPerUnit);
                break;
            default:
                Box(rect);
                break;
        }
        CopyOutline();
    }

    /// <summary>Keeps the part of the shape a horizontal or vertical fill shows.</summary>
    public void FillLinear(UIRect rect, FillMethod method, float amount, int origin)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount >= 1f) return;
        // Origins as game tools number them: horizontal 0 = left, 1 = right; vertical 0 = bottom, 1 = top.
        var (axis, limit, keepBelow) = method == FillMethod.Vertical
            ? (1, origin == 1 ? rect.Y + rect.Height * amount : rect.YMax - rect.Height * amount, origin == 1)
            : (0, origin == 1 ? rect.XMax - rect.Width * amount : rect.X + rect.Width * amount, origin != 1);
        ClipHalfPlane(axis, limit, keepBelow);
    }

    private void Box(UIRect r)
    {
        Ensure(4);
        _outline[_outlineCount++] = r.Position;
        _outline[_outlineCount++] = new Vector2(r.XMax, r.Y);
        _outline[_outlineCount++] = new Vector2(r.XMax, r.YMax);
        _outline[_outlineCount++] = new Vector2(r.X, r.YMax);
    }

    // Clockwise on screen: top-right, bottom-right, bottom-left, top-left corners.
    private void Rounded(UIRect r, float radius, float pixelsPerUnit)
    {
        int seg = Math.Clamp((int)(radius * pixelsPerUnit / 3f), 2, 12);
        Ensure(4 * (seg + 1));
        Arc(new Vector2(r.XMax - radius, r.Y + radius), radius, radius, -MathF.PI / 2f, seg);
        Arc(new Vector2(r.XMax - radius, r.YMax - radius), radius, radius, 0f, seg);
        Arc(new Vector2(r.X + radius, r.YMax - radius), radius, radius, MathF.PI / 2f, seg);
        Arc(new Vector2(r.X + radius, r.Y + radius), radius, radius, MathF.PI, seg);
    }

    private void Ellipse(UIRect r, bool preserveAspect, float pixelsPerUnit)
    {
        float rx = r.Width * 0.5f, ry = r.Height * 0.5f;
        if (preserveAspect) rx = ry = MathF.Min(rx, ry);
        int seg = Math.Clamp((int)(MathF.Max(rx, ry) * pixelsPerUnit * 0.6f), 16, 96);
        Ensure(seg);
        var c = r.Center;
        for (int i = 0; i < seg; i++)
        {
            float a = -MathF.PI / 2f + MathF.Tau * i / seg;
            _outline[_outlineCount++] = c + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
        }
    }

    private void Arc(Vector2 c, float rx, float ry, float from, int seg)
    {
        for (int i = 0; i <= seg; i++)
        {
            float a = from + MathF.PI / 2f * i / seg;
            _outline[_outlineCount++] = c + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
        }
    }

    private void CopyOutline()
    {
        EnsureCapacity(_outlineCount);
        Array.Copy(_outline, _result, _outlineCount);
        Count = _outlineCount;
    }

    // One step of Sutherland-Hodgman on the current result polygon.
    private void ClipHalfPlane(int axis, float limit, bool keepBelow)
    {
        int n = Count;
        if (_scratch.Length < n) Array.Resize(ref _scratch, _result.Length);
        Array.Copy(_result, _scratch, n);
        EnsureCapacity(n + 2);
        int m = 0;
        for (int i = 0; i < n; i++)
        {
            var a = _scratch[i];
            var b = _scratch[(i + 1) % n];
            float fa = Side(a, axis, limit, keepBelow), fb = Side(b, axis, limit, keepBelow);
            if (fa <= 0f) _result[m++] = a;
            if (fa < 0f && fb > 0f || fa > 0f && fb < 0f) _result[m++] = Vector2.Lerp(a, b, fa / (fa - fb));
        }
        Count = m;
    }

    private static float Side(Vector2 p, int axis, float limit, bool keepBelow)
    {
        float v = axis == 0 ? p.X : p.Y;
        return keepBelow ? v - limit : limit - v;
    }

    private void Ensure(int extra)
    {
        if (_outlineCount + extra <= _outline.Length) return;
        Array.Resize(ref _outline, Math.Max(_outline.Length * 2, _outlineCount + extra));
    }

    private void EnsureCapacity(int n)
    {
        if (n > _result.Length) Array.Resize(ref _result, Math.Max(_result.Length * 2, n));
        if (n > _sweep.Length) Array.Resize(ref _sweep, _result.Length);
    }
}
