namespace NearMiss.Desktop.Tests.Fonts;

/// <summary>The checkout the tests run from: the folder holding NearMiss.slnx, found upwards from the test binaries.</summary>
internal static class RepoFiles
{
    public static string Root { get; } = FindRoot();

    /// <summary>The game's C# sources, build output left out.</summary>
    public static IEnumerable<string> Sources() =>
        Directory.EnumerateFiles(Path.Combine(Root, "src"), "*.cs", SearchOption.AllDirectories)
            .Where(p => !p.Split(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar).Any(d => d is "bin" or "obj"))
            .Order(StringComparer.Ordinal);

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "NearMiss.slnx"))) return dir.FullName;
        }
        throw new InvalidOperationException($"No NearMiss.slnx above {AppContext.BaseDirectory}.");
    }
}
