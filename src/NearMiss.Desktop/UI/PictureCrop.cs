using Raylib_cs;

namespace NearMiss.Desktop;

/// <summary>The part of a picture, as uv, that covers a rectangle of another shape without stretching.</summary>
public static class PictureCrop
{
    /// <param name="areaAspect">Width over height of the rectangle to fill.</param>
    /// <param name="pictureAspect">Width over height of the picture.</param>
    /// <param name="upward">The picture keeps row 0 at the bottom, so its v runs upward.</param>
    public static Rectangle Cover(float areaAspect, float pictureAspect, bool upward)
    {
        float u = 1f, v = 1f;
        // A wider area shows the picture's full width and cuts top and bottom; a taller one cuts the sides.
        if (areaAspect > pictureAspect) v = pictureAspect / areaAspect;
        else u = areaAspect / pictureAspect;
        float x = (1f - u) * 0.5f, y = (1f - v) * 0.5f;
        return upward ? new Rectangle(x, 1f - y, u, -v) : new Rectangle(x, y, u, v);
    }
}
