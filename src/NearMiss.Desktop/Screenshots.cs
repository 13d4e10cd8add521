using Raylib_cs;

namespace NearMiss.Desktop;

public static class Screenshots
{
    /// <summary>Where F12 puts a picture: the save folder, named to the millisecond so quick presses keep every one.</summary>
    public static string PathFor(string folder, DateTime now) => Path.Combine(folder, $"screenshot-{now:yyyyMMdd-HHmmss-fff}.png");

    /// <summary>Saves what the window shows now as a PNG at an absolute path; false when it could not be written.</summary>
    public static bool SaveLastFrame(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, full);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
