/*
 * Checks the key and value store: typed reads, change tracking, flushing to disk, reset, listing
 * and the static PlayerPrefs facade over it. Writes change memory and mark the store dirty, and
 * the file changes at a Flush or when the store is disposed. Tests of saving use a temporary
 * folder and read the file back through ReadDisk or a reopened store, while tests of pure lookup
 * use an in-memory store. Types are strict throughout, so a value is returned only to a read of
 * the type it was stored as.
 */
namespace NearMiss.Engine.Tests;

public sealed class PrefsStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void Values_survive_closing_and_reopening_with_their_types()
    {
        // No flush is called, so the values reach the disk only through the dispose at the end of
        // this block.
        using (var store = PrefsStore.Open(folder.Path))
        {
            store.SetInt("Currency", 1500);
            store.SetInt("CAR10", 1);
            store.SetFloat("SOUND", 1f);
            store.SetString("PlayDate", "1/13/2025 3:04:05 PM");
            store.SetString("NOTE", "客服邮箱：\"quoted\"\nsecond line");
            store.SetInt("Min", int.MinValue);
        }

        using var reopened = PrefsStore.Open(folder.Path);
        Assert.Null(reopened.LoadProblem);
        Assert.Equal(1500, reopened.GetInt("Currency"));
        Assert.Equal(1, reopened.GetInt("CAR10"));
        Assert.Equal(int.MinValue, reopened.GetInt("Min"));
        Assert.Equal("客服邮箱：\"quoted\"\nsecond line", reopened.GetString("NOTE"));
        Assert.Equal("1/13/2025 3:04:05 PM", reopened.GetString("PlayDate"));
        // A float that happens to be whole must not come back as an int.
        Assert.Equal(1f, reopened.GetFloat("SOUND"));
        // SOUND was stored as a float, so reading it as an int must give the fallback and not a
        // converted 1.
        Assert.Equal(-5, reopened.GetInt("SOUND", -5));
        Assert.Equal(6, reopened.Count);
    }

    [Fact]
    public void A_frames_writes_reach_the_disk_together_at_the_flush()
    {
        using var store = PrefsStore.Open(folder.Path);
        store.SetInt("Currency", 1000);
        Assert.True(store.Flush());
        var before = File.ReadAllBytes(store.FilePath!);

        // A purchase: the reduced balance, then the ownership flag.
        store.SetInt("Currency", 200);
        store.SetInt("CAR3", 1);
        Assert.True(store.IsDirty);
        // The file still holds the old balance. Both writes reach it in one flush, so a crash in
        // between cannot save the payment without the car.
        Assert.Equal(before, File.ReadAllBytes(store.FilePath!));

        Assert.True(store.Flush());
        Assert.False(store.IsDirty);
        var onDisk = ReadDisk(store.FilePath!);
        // The parsed values are boxed, so this also requires the number to come back as an int.
        Assert.Equal(200, onDisk["Currency"]);
        Assert.Equal(1, onDisk["CAR3"]);
        Assert.False(File.Exists(store.FilePath + ".tmp"));
    }

    [Fact]
    public void Nothing_is_written_before_the_first_flush_and_unchanged_values_do_not_dirty()
    {
        using var store = PrefsStore.Open(folder.Path);
        store.SetInt("UPGRADES", 1);
        // Opening and setting must not create the file; the first flush does.
        Assert.False(File.Exists(store.FilePath!));
        Assert.True(store.Flush());

        store.SetInt("UPGRADES", 1);
        Assert.False(store.IsDirty);
        // Flush also returns false when there is nothing to write, so false alone does not mean
        // failure. FlushProblem tells the two apart.
        Assert.False(store.Flush());

        store.SetFloat("SOUND", 0f);
        Assert.True(store.Flush());
        // Since 0f == -0f is true, an ordinary float comparison would miss this change.
        store.SetFloat("SOUND", -0f);
        Assert.True(store.IsDirty);
    }

    [Theory]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("string")]
    public void A_value_of_another_type_reads_as_the_reads_default(string storedAs)
    {
        var store = PrefsStore.InMemory();
        switch (storedAs)
        {
            case "int": store.SetInt("K", 3); break;
            case "float": store.SetFloat("K", 3f); break;
            default: store.SetString("K", "3"); break;
        }

        // The key exists whichever type it holds, so HasKey does not promise that a given typed
        // read will find a value.
        Assert.True(store.HasKey("K"));
        Assert.Equal(storedAs == "int" ? 3 : -1, store.GetInt("K", -1));
        Assert.Equal(storedAs == "float" ? 3f : 2.5f, store.GetFloat("K", 2.5f));
        Assert.Equal(storedAs == "string" ? "3" : "none", store.GetString("K", "none"));
    }

    [Fact]
    public void Keys_are_case_sensitive_and_a_write_may_change_a_keys_type()
    {
        var store = PrefsStore.InMemory();
        store.SetInt("Currency", 10);
        Assert.False(store.HasKey("currency"));
        Assert.Equal(0, store.GetInt("CURRENCY"));

        // The new value replaces the old one along with its type, so the int read below falls back
        // to 0.
        store.SetString("Currency", "ten");
        Assert.Equal(0, store.GetInt("Currency"));
        Assert.Equal("ten", store.GetString("Currency"));
        Assert.Equal("", store.GetString("absent"));
        Assert.Equal(0f, store.GetFloat("absent"));
    }

    [Fact]
    public void Reset_all_forgets_every_key_on_disk_too()
    {
        using (var store = PrefsStore.Open(folder.Path))
        {
            store.SetInt("Currency", 9);
            store.Flush();
            // The flush above put the key on disk. Nothing is flushed after the reset, so closing
            // the store has to write the now empty set.
            store.ResetAll();
            Assert.False(store.HasKey("Currency"));
        }

        using var reopened = PrefsStore.Open(folder.Path);
        Assert.Equal(0, reopened.Count);
    }

    [Fact]
    public void A_failed_flush_is_logged_once_keeps_the_changes_and_succeeds_later()
    {
        using var store = PrefsStore.Open(folder.Path);
        store.SetInt("Currency", 5);
        // A directory where the temporary file has to go makes every write fail.
        Directory.CreateDirectory(store.FilePath + ".tmp");

        Assert.False(store.Flush());
        // The repeated failure must not add a second error line, or a lasting disk problem would
        // fill the log.
        Assert.False(store.Flush());
        Assert.True(store.IsDirty);
        Assert.NotNull(store.FlushProblem);
        Assert.Single(log.Lines, entry => entry.Type == LogType.Error);

        // With the obstacle gone, the same pending change is written without being set again, and
        // the recorded problem is cleared.
        Directory.Delete(store.FilePath + ".tmp");
        Assert.True(store.Flush());
        Assert.Null(store.FlushProblem);
        Assert.Equal(5, ReadDisk(store.FilePath!)["Currency"]);
    }

    [Fact]
    public void Entries_list_every_key_in_ordinal_order()
    {
        var store = PrefsStore.InMemory();
        store.SetFloat("b", 0.5f);
        store.SetInt("B", 2);
        store.SetString("a", "x");

        // Ordinal order compares character codes, so capital B (66) comes before a (97) and b
        // (98). A culture-aware sort would usually put a first.
        KeyValuePair<string, object>[] expected = [new("B", 2), new("a", "x"), new("b", 0.5f)];
        Assert.Equal(expected, store.Entries());
    }

    [Fact]
    public void The_facade_reads_and_writes_the_hosts_store_and_save_flushes_it()
    {
        // Current is static and shared by the whole process. The finally block puts the earlier
        // store back even after a failed assertion, so later tests are not left with a disposed
        // one.
        var previous = PlayerPrefs.Current;
        try
        {
            using var store = PrefsStore.Open(folder.Path);
            PlayerPrefs.Current = store;
            PlayerPrefs.SetInt("FIRSTTIME", 1);
            PlayerPrefs.SetFloat("SOUND", 0.75f);
            PlayerPrefs.SetString("HELLO", "x");

            Assert.Equal(1, store.GetInt("FIRSTTIME"));
            Assert.Equal(0.5f, PlayerPrefs.GetFloat("absent", 0.5f));
            Assert.True(PlayerPrefs.HasKey("HELLO"));
            // Save has to flush the store behind the facade, which shows in the cleared dirty flag
            // and the value on disk.
            PlayerPrefs.Save();
            Assert.False(store.IsDirty);
            Assert.Equal(0.75f, ReadDisk(store.FilePath!)["SOUND"]);
        }
        finally
        {
            PlayerPrefs.Current = previous;
        }
    }

    /// <summary>
    /// Parses the file itself, so a test sees what was really written while its store is still
    /// open. A second store could not be used for this, because the folder is locked. If parsing
    /// fails, the assertion shows the parser's reason.
    /// </summary>
    internal static Dictionary<string, object> ReadDisk(string path)
    {
        Assert.True(PrefsFile.TryParse(File.ReadAllBytes(path), out var values, out var reason), reason);
        return values;
    }
}
