namespace NearMiss.Engine.Tests;

public sealed class FolderSyncTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_flush_syncs_the_folder_of_the_save_and_the_save_reads_back()
    {
        // A broken native binding would throw past the store's handling of I/O failures at the first save.
        using (var store = PrefsStore.Open(folder.Path))
        {
            store.SetInt("Currency", 5);
            Assert.True(store.Flush(), store.FlushProblem);
        }

        using var reopened = PrefsStore.Open(folder.Path);
        Assert.Equal(5, reopened.GetInt("Currency"));
    }

    [Fact]
    public void A_folder_that_cannot_be_synced_is_an_IO_failure_naming_it()
    {
        // Windows has no folder to sync: nothing can fail there.
        if (OperatingSystem.IsWindows()) return;
        var gone = folder.File("gone");

        var failure = Assert.ThrowsAny<IOException>(() => FolderSync.Flush(gone));
        Assert.Contains(gone, failure.Message);
    }
}
