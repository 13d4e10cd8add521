namespace NearMiss.Desktop.Rendering;

/// <summary>
/// Whether a bounding sphere, given in view space (depth along +z), reaches into the view. The side test
/// measures the distance to each side plane itself: a fixed slack would be too tight for wide or tall
/// windows, whose planes lean far out, and the road behind the car would drop out of a portrait frame.
/// </summary>
public readonly struct ViewSphere
{
    private readonly float _tanH, _tanV, _slantH, _slantV, _near, _far;

    /// <param name="tanH">Tangent of half the horizontal view angle.</param>
    /// <param name="tanV">Tangent of half the vertical view angle.</param>
    public ViewSphere(float tanH, float tanV, float near, float far)
    {
        (_tanH, _tanV, _near, _far) = (tanH, tanV, near, far);
        // |x| - z tan is the distance to the plane times sqrt(1 + tan^2).
        _slantH = MathF.Sqrt(1f + tanH * tanH);
        _slantV = MathF.Sqrt(1f + tanV * tanV);
    }

    public bool Reaches(Vector3 centre, float radius)
    {
        if (centre.Z + radius < _near || centre.Z - radius > _far) return false;
        return MathF.Abs(centre.X) <= centre.Z * _tanH + radius * _slantH
            && MathF.Abs(centre.Y) <= centre.Z * _tanV + radius * _slantV;
    }
}
