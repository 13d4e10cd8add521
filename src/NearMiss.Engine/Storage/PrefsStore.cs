namespace NearMiss.Engine;

/// <summary>
/// The saved progress: ints, 32-bit floats and strings under case-sensitive keys. The in-memory map is
/// the truth during play; writes mark it dirty and <see cref="Flush"/>, once at the end of a frame, puts
/// all of that frame's writes on disk together, so a purchase's balance and its flag never part.
/// </summary>
public sealed class PrefsStore : IDisposable
{
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, object> values;
    private readonly SaveFolderLock? folderLock;
    private string? lastFlushError;
    private bool disposed;

    private PrefsStore(string? folder, Dictionary<string, object> values, SaveFolderLock? folderLock,
        PrefsLoader.Outcome? outcome)
    {
        Folder = folder;
        this.values = values;
        this.folderLock = folderLock;
        LoadProblem = outcome?.Problem;
        MovedAsidePath = outcome?.MovedAsidePath;
    }

    /// <summary>A store that lives only as long as the process; for tests and tools.</summary>
    public static PrefsStore InMemory() => new(null, [], null, null);

    /// <summary>
    /// Opens the saved progress of <paramref name="folder"/> and holds the folder until disposed.
    /// Throws <see cref="SaveFolderInUseException"/> when another store holds it.
    /// </summary>
    public static PrefsStore Open(string folder, IClock? clock = null)
    {
        folder = Path.GetFullPath(folder);
        Directory.CreateDirectory(folder);
        var folderLock = SaveFolderLock.Acquire(folder);
        try
        {
            var outcome = PrefsLoader.Load(Path.Combine(folder, FileName), clock ?? new SystemClock());
            return new PrefsStore(folder, outcome.Values, folderLock, outcome);
        }
        catch
        {
            folderLock.Dispose();
            throw;
        }
    }

    /// <summary>The save folder, or null for an in-memory store.</summary>
    public string? Folder { get; }

    public string? FilePath => Folder is null ? null : Path.Combine(Folder, FileName);

    /// <summary>Why the file on disk could not be read at open, or null when it could (or there was none).</summary>
    public string? LoadProblem { get; }

    /// <summary>Where the unreadable file was kept, when <see cref="LoadProblem"/> is set.</summary>
    public string? MovedAsidePath { get; }

    /// <summary>Why the last flush did not reach the disk; null after a good one.</summary>
    public string? FlushProblem => lastFlushError;

    public bool IsDirty { get; private set; }

    public int Count => values.Count;

    public bool HasKey(string key) => values.ContainsKey(Checked(key));

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(Checked(key), out var value) && value is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(Checked(key), out var value) && value is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(Checked(key), out var value) && value is string s ? s : defaultValue;

    public void SetInt(string key, int value)
    {
        if (!(values.TryGetValue(Checked(key), out var old) && old is int i && i == value))
            Write(key, value);
    }

    public void SetFloat(string key, float value)
    {
        // Bitwise, so that writing -0 over 0 or NaN over NaN behaves like any other write.
        if (!(values.TryGetValue(Checked(key), out var old) && old is float f &&
              BitConverter.SingleToInt32Bits(f) == BitConverter.SingleToInt32Bits(value)))
            Write(key, value);
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (!(values.TryGetValue(Checked(key), out var old) && old is string s && s == value))
            Write(key, value);
    }

    /// <summary>Forgets every key. Only for a player who asked for it and confirmed; the game never does.</summary>
    public void ResetAll()
    {
        ThrowIfDisposed();
        values.Clear();
        IsDirty = true;
    }

    /// <summary>Every key with its boxed int, float or string, in ordinal key order (for reports).</summary>
    public IReadOnlyList<KeyValuePair<string, object>> Entries() =>
        [.. values.OrderBy(pair => pair.Key, StringComparer.Ordinal)];

    /// <summary>
    /// Writes pending changes: a temporary file, synced to the device, then renamed over the old one and the
    /// folder synced, so a kill or a power cut at any moment leaves either the previous flush or this one.
    /// Returns whether it wrote.
    /// A failure is logged once and retried on the next flush.
    /// </summary>
    public bool Flush()
    {
        if (!IsDirty || disposed)
            return false;
        if (FilePath is not { } path)
        {
            IsDirty = false;
            return false;
        }

        try
        {
            PrefsLoader.Replace(path, PrefsFile.Serialize(values));
            IsDirty = false;
            lastFlushError = null;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (lastFlushError != ex.Message)
                Debug.LogError($"Saved progress not written to {path}: {ex.Message}");
            lastFlushError = ex.Message;
            return false;
        }
    }

    /// <summary>Flushes what is pending and lets go of the folder.</summary>
    public void Dispose()
    {
        if (disposed)
            return;
        Flush();
        disposed = true;
        folderLock?.Dispose();
    }

    private void Write(string key, object value)
    {
        ThrowIfDisposed();
        values[key] = value;
        IsDirty = true;
    }

    private static string Checked(string key) => key ?? throw new ArgumentNullException(nameof(key));

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(disposed, this);
}
