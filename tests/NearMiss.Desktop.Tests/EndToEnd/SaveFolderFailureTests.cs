namespace NearMiss.Desktop.Tests;

/// <summary>A save folder the game cannot use or cannot write: the player is told, and the game never ends as if all went well.</summary>
public sealed class SaveFolderFailureTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("nearmiss-savefail-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    private static async Task<(int code, string err)> RunHeadless(string saveDir)
    {
        using var game = GameProcess.Start(["--headless", "--save-dir", saveDir, "--seconds", "8"]);
        int code = game.WaitForExitCode(TimeSpan.FromMinutes(2));
        return (code, await game.stderr);
    }

    [Fact]
    public async Task A_save_folder_below_a_file_is_refused_with_a_message_and_no_stack_trace()
    {
        var file = Path.Combine(root, "a-file");
        File.WriteAllText(file, "");

        var (code, err) = await RunHeadless(Path.Combine(file, "save"));

        Assert.Equal(Program.SaveFailedExitCode, code);
        Assert.Contains("cannot be used", err);
        Assert.DoesNotContain("   at ", err);
    }

    [Fact]
    public async Task Progress_that_could_not_be_written_ends_the_game_with_a_failure()
    {
        var save = Path.Combine(root, "save");
        // The flush writes beside the save first: a folder in that place makes every write fail, also for root.
        Directory.CreateDirectory(Path.Combine(save, "prefs.json.tmp"));

        var (code, err) = await RunHeadless(save);

        Assert.Equal(Program.SaveFailedExitCode, code);
        Assert.Contains("Progress could not be saved", err);
        Assert.False(File.Exists(Path.Combine(save, "prefs.json")));
    }
}
