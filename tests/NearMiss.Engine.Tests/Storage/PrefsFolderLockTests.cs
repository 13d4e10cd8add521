/*
 * Checks that one save folder admits one open store at a time, and that opening creates missing
 * folders. The lock lasts until the first store is disposed, so the reopening at the end works
 * only after its using block has closed.
 */
namespace NearMiss.Engine.Tests;

public sealed class PrefsFolderLockTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_second_store_on_the_same_folder_is_refused_and_the_first_keeps_its_data()
    {
        using (var first = PrefsStore.Open(folder.Path))
        {
            first.SetInt("Currency", 800);
            first.Flush();
            // This snapshot shows later that the refused open left the save file untouched.
            var onDisk = File.ReadAllBytes(first.FilePath!);

            var refused = Assert.Throws<SaveFolderInUseException>(() => PrefsStore.Open(folder.Path));
            Assert.Equal(first.Folder, refused.Folder);
            Assert.Contains(first.Folder!, refused.Message);
            Assert.Contains("in use by another running copy of the game", refused.Message);

            Assert.Equal(onDisk, File.ReadAllBytes(first.FilePath!));
            // Written after the refusal and never flushed by hand, so it reaches the next store
            // only if the first still works and saves on closing.
            first.SetInt("CAR2", 1);
        }

        using var next = PrefsStore.Open(folder.Path);
        Assert.Equal(800, next.GetInt("Currency"));
        Assert.Equal(1, next.GetInt("CAR2"));
    }

    [Fact]
    public void A_missing_folder_is_created()
    {
        // Two levels are missing here, so creating only the last one would not be enough.
        var nested = Path.Combine(folder.Path, "a", "b");
        using var store = PrefsStore.Open(nested);
        store.SetInt("X", 1);
        Assert.True(store.Flush());
        Assert.True(File.Exists(Path.Combine(nested, PrefsStore.FileName)));
    }
}
