using System.Runtime.InteropServices;

namespace Crumb.Engine;

/// <summary>
/// Makes a rename in a folder reach the disk. A flushed file is safe, but until its folder is flushed too, its new
/// name may not be.
/// </summary>
internal static partial class FolderFlush
{
    private const int ReadOnly = 0;

    // The file system can't flush a folder, and has no need to: Linux's and macOS's numbers for that.
    private static readonly int[] NotSupported = [22, 45, 95];

    /// <exception cref="IOException">The folder could not be opened or flushed.</exception>
    public static void Flush(string folder)
    {
        // Windows has no way to flush a folder; its file system journals a rename by itself.
        if (OperatingSystem.IsWindows())
            return;

        int handle = open(folder, ReadOnly);
        if (handle < 0)
            throw new IOException($"Could not open {folder} to flush it: error {Marshal.GetLastPInvokeError()}.");
        try
        {
            if (fsync(handle) != 0 && Marshal.GetLastPInvokeError() is int error && !NotSupported.Contains(error))
                throw new IOException($"Could not flush {folder}: error {error}.");
        }
        finally
        {
            _ = close(handle);
        }
    }

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int fsync(int handle);

    [LibraryImport("libc")]
    private static partial int close(int handle);
}
