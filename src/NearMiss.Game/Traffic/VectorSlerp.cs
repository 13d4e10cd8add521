namespace NearMiss.Game;

/// <summary>Spherical interpolation of vectors: the direction turns along the arc, the length runs linearly.</summary>
public static class VectorSlerp
{
    public static Vector3 Towards(Vector3 from, Vector3 to, float t)
    {
        t = Mathf.Clamp01(t);
        float a = from.Length(), b = to.Length();
        // With either end at rest there is no arc to follow: only the length changes.
        if (a < 1e-6f || b < 1e-6f) return Vector3.Lerp(from, to, t);
        var u = from / a;
        var v = to / b;
        float length = a + (b - a) * t;
        float dot = Math.Clamp(Vector3.Dot(u, v), -1f, 1f);
        float angle = MathF.Acos(dot);
        if (angle < 1e-4f) return Vector3.Lerp(u, v, t) * length;
        Vector3 dir;
        if (MathF.PI - angle < 1e-4f)
        {
            // Opposite ends: any perpendicular will do; turn through the one nearest to up.
            var axis = MathF.Abs(u.Y) < 0.99f ? Vector3.Normalize(Vector3.Cross(u, Vector3.UnitY)) : Vector3.UnitX;
            dir = Vector3.Transform(u, Quaternion.CreateFromAxisAngle(axis, angle * t));
        }
        else
        {
            float s = MathF.Sin(angle);
            dir = u * (MathF.Sin((1f - t) * angle) / s) + v * (MathF.Sin(t * angle) / s);
        }
        return Vector3.Normalize(dir) * length;
    }
}
