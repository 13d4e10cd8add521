using System.Globalization;

namespace NearMiss.Engine;

/// <summary>The file side of the store: reading at open, keeping unreadable files, atomic replacement.</summary>
internal static class PrefsLoader
{
    public const string TempSuffix = ".tmp";

    public sealed record Outcome(Dictionary<string, object> Values, string? Problem, string? MovedAsidePath);

    public static Outcome Load(string path, IClock clock)
    {
        // A leftover temporary file is an unfinished flush: the file it was meant to replace is the truth.
        if (!File.Exists(path))
            return new Outcome([], null, null);

        var bytes = File.ReadAllBytes(path);
        if (PrefsFile.TryParse(bytes, out var values, out var reason))
            return new Outcome(values, null, null);

        var aside = MoveAside(path, clock.Now);
        var problem = $"The saved progress could not be read ({reason}). It was kept as {aside}, " +
                      "and the game starts from a fresh save.";
        Debug.LogError(problem);
        return new Outcome([], problem, aside);
    }

    public static void Replace(string path, byte[] contents)
    {
        var temp = path + TempSuffix;
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(contents);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
        FolderSync.Flush(Path.GetDirectoryName(path)!);
    }

    // Never deleted: the player (or we) may still get something out of it.
    private static string MoveAside(string path, DateTime now)
    {
        var stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{path}.unreadable-{stamp}";
        for (var n = 2; File.Exists(aside); n++)
            aside = $"{path}.unreadable-{stamp}-{n}";
        File.Move(path, aside);
        return aside;
    }
}
