namespace NearMiss.Engine;

/// <summary>
/// An exclusive open of a lock file, held while a store lives. The operating system drops it when the
/// process dies, so a crashed game never leaves the folder locked.
/// </summary>
internal sealed class SaveFolderLock : IDisposable
{
    public const string FileName = "prefs.lock";

    private readonly FileStream stream;

    private SaveFolderLock(FileStream stream) => this.stream = stream;

    public static SaveFolderLock Acquire(string folder)
    {
        var path = Path.Combine(folder, FileName);
        FileStream stream;
        try
        {
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException ex) when (ex is not DirectoryNotFoundException and not PathTooLongException)
        {
            throw new SaveFolderInUseException(folder, ex);
        }

        // The process id is for a person looking at the folder; the lock itself is the open handle.
        try
        {
            stream.SetLength(0);
            var text = System.Text.Encoding.ASCII.GetBytes($"{Environment.ProcessId}\n");
            stream.Write(text);
            stream.Flush();
        }
        catch (IOException)
        {
        }
        return new SaveFolderLock(stream);
    }

    public void Dispose() => stream.Dispose();
}
