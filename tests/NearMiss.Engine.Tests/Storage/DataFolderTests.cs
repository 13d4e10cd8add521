/*
 * Checks that an absolute XDG_DATA_HOME is used off Windows, that a null, empty or relative one
 * falls back to the home folder, and that Windows ignores it.
 */
namespace NearMiss.Engine.Tests;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData(false, "/data/xdg", "/data/xdg/NearMiss")]
    [InlineData(false, null, "/home/p/.local/share/NearMiss")]
    [InlineData(false, "", "/home/p/.local/share/NearMiss")]
    [InlineData(false, "relative/dir", "/home/p/.local/share/NearMiss")]
    [InlineData(true, "/data/xdg", "/appdata/NearMiss")]
    public void The_default_save_folder_follows_the_platforms_convention(bool windows, string? xdg, string expected)
    {
        var folder = DataFolder.Default(windows, name => name == "XDG_DATA_HOME" ? xdg : null, "/home/p", "/appdata");

        // Path separators differ by the system running the test.
        Assert.Equal(expected, folder.Replace('\\', '/'));
    }
}
