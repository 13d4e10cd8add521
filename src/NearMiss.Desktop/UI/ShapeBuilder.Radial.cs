namespace NearMiss.Desktop;

internal sealed partial class ShapeBuilder
{
    /// <summary>
    /// Keeps a pie of the shape about the rect's centre: it starts at the origin's side (0 bottom, 1 right,
    /// 2 top, 3 left) and runs clockwise on screen, or counter-clockwise.
    /// </summary>
    public void FillRadial(UIRect rect, float amount, int origin, bool clockwise)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount >= 1f) return;
        if (amount <= 0f) { Count = 0; return; }
        var c = rect.Center;
        float start = origin switch { 1 => 0f, 2 => -MathF.PI / 2f, 3 => MathF.PI, _ => MathF.PI / 2f }; // y points down
        float dir = clockwise ? 1f : -1f;
        float sweep = amount * MathF.Tau;

        int n = 0;
        EnsureCapacity(_outlineCount + 3);
        _result[n++] = c;
        _result[n++] = RayHit(c, start);
        // The outline's corners inside the sweep, in sweep order.
        int first = n;
        for (int i = 0; i < _outlineCount; i++)
        {
            var p = _outline[i];
            float d = Wrap((MathF.Atan2(p.Y - c.Y, p.X - c.X) - start) * dir);
            if (d <= 1e-5f || d >= sweep - 1e-5f) continue;
            int j = n++;
            while (j > first && _sweep[j - 1] > d)
            {
                _result[j] = _result[j - 1];
                _sweep[j] = _sweep[j - 1];
                j--;
            }
            _result[j] = p;
            _sweep[j] = d;
        }
        _result[n++] = RayHit(c, start + dir * sweep);
        Count = n;
    }

    // Where a ray from the centre leaves the outline.
    private Vector2 RayHit(Vector2 c, float angle)
    {
        var u = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        float best = float.MaxValue;
        for (int i = 0; i < _outlineCount; i++)
        {
            var a = _outline[i] - c;
            var e = _outline[(i + 1) % _outlineCount] - _outline[i];
            float den = Cross(u, e);
            if (MathF.Abs(den) < 1e-9f) continue;
            float t = Cross(a, e) / den, s = Cross(a, u) / den;
            if (t >= 0f && s >= -1e-5f && s <= 1f + 1e-5f && t < best) best = t;
        }
        return best == float.MaxValue ? c : c + u * best;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static float Wrap(float a)
    {
        a %= MathF.Tau;
        return a < 0f ? a + MathF.Tau : a;
    }
}
