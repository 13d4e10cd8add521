using Raylib_cs;

namespace NearMiss.Desktop;

public static class Screenshots
{
    /// <summary>Saves what the window shows now as a PNG at an absolute path.</summary>
    public static void SaveLastFrame(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var image = Raylib.LoadImageFromScreen();
        try
        {
            Raylib.ExportImage(image, full);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
