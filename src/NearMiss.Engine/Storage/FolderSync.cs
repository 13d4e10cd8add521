using System.Runtime.InteropServices;

namespace NearMiss.Engine;

/// <summary>
/// Puts a folder's entries on the device. A save synced and then renamed into place already survives a killed
/// game, since the kernel keeps the rename; after a power cut or a crash of the system the rename is kept only
/// once its folder has been synced too, and until then the previous save would come back.
/// </summary>
internal static partial class FolderSync
{
    private const int ReadOnly = 0;
    // EINVAL: the file system has no way to sync a folder, so there is nothing to wait for.
    private const int CannotSyncFolders = 22;

    public static void Flush(string folder)
    {
        // Windows gives no handle on a folder to sync; a rename there is left to the file system.
        if (OperatingSystem.IsWindows())
            return;
        int descriptor = Open(folder, ReadOnly);
        if (descriptor < 0)
            throw Failure("open", folder);
        try
        {
            if (Sync(descriptor) < 0 && Marshal.GetLastPInvokeError() != CannotSyncFolders)
                throw Failure("sync", folder);
        }
        finally
        {
            Close(descriptor);
        }
    }

    private static IOException Failure(string step, string folder) =>
        new($"could not {step} the folder {folder} to put the save on disk: {Marshal.GetLastPInvokeErrorMessage()}");

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Sync(int descriptor);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
