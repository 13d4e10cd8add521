namespace NearMiss.Engine;

/// <summary>
/// The layout arithmetic shared by the draw list, hit tests and queries. Each UI object has a rectangle in its
/// parent's frame and a matrix from that frame to canvas pixels; the matrix holds the object's own scale and
/// Z rotation about its pivot, followed by its parents'. An object without a RectTransform fills its parent.
/// </summary>
internal static class UILayout
{
    public static void Child(Transform t, in UIRect parentRect, in Matrix3x2 parentToCanvas, out UIRect rect, out Matrix3x2 toCanvas)
    {
        var rt = t.gameObject.GetComponent<RectTransform>();
        Vector2 pivotPoint;
        if (rt == null)
        {
            rect = parentRect;
            pivotPoint = parentRect.Center;
        }
        else
        {
            rect = rt.LayoutIn(parentRect);
            pivotPoint = rect.Position + rt.pivot * rect.Size;
        }
        var own = Local(t, pivotPoint);
        toCanvas = own.IsIdentity ? parentToCanvas : own * parentToCanvas;
    }

    /// <summary>From the top of the hierarchy down to this object; a root canvas fills the window.</summary>
    public static void Resolve(Transform t, out UIRect rect, out Matrix3x2 toCanvas)
    {
        if (IsRootCanvas(t) || t.parent == null && t.gameObject.GetComponent<RectTransform>() == null)
        {
            rect = Screen.canvasRect;
            toCanvas = Matrix3x2.Identity;
            return;
        }
        UIRect parentRect = Screen.canvasRect;
        Matrix3x2 parentToCanvas = Matrix3x2.Identity;
        if (t.parent != null) Resolve(t.parent, out parentRect, out parentToCanvas);
        Child(t, parentRect, parentToCanvas, out rect, out toCanvas);
    }

    public static bool IsRootCanvas(Transform t) => t.gameObject.GetComponent<Canvas>() != null && !HasCanvasAbove(t);

    public static bool HasCanvasAbove(Transform t)
    {
        for (var p = t.parent; p != null; p = p.parent)
            if (p.gameObject.GetComponent<Canvas>() != null) return true;
        return false;
    }

    /// <summary>Counter-clockwise on screen for a positive angle, as a 2D body's rotation reads.</summary>
    public static float ZAngleRadians(Quaternion q) => 2f * MathF.Atan2(q.Z, q.W);

    private static Matrix3x2 Local(Transform t, Vector2 pivot)
    {
        var s = t.localScale;
        float angle = ZAngleRadians(t.localRotation);
        if (s.X == 1f && s.Y == 1f && MathF.Abs(angle) < 1e-6f) return Matrix3x2.Identity;
        // The canvas has y pointing down, so a visually counter-clockwise turn is a negative angle here.
        return Matrix3x2.CreateTranslation(-pivot) * Matrix3x2.CreateScale(s.X, s.Y) * Matrix3x2.CreateRotation(-angle) *
               Matrix3x2.CreateTranslation(pivot);
    }
}
