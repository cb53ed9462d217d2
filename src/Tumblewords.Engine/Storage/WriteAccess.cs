using System.Runtime.InteropServices;

namespace Tumblewords.Engine.Storage;

/// <summary>
/// Whether this program may write a file that exists, asked without opening it where opening would
/// do harm: on Unix, closing any handle of a file drops the locks SQLite holds on it in this process.
/// </summary>
internal static class WriteAccess
{
    private const int W_OK = 2;

    /// <summary>Null when the file may be written (or is not there), else the reason it may not, in a few words.</summary>
    public static string? Denied(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        if (!OperatingSystem.IsWindows())
        {
            return Access(System.Text.Encoding.UTF8.GetBytes(path + "\0"), W_OK) == 0 ? null : Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError());
        }

        try
        {
            File.OpenHandle(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete).Dispose();
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return IoReason.Of(e);
        }
    }

    /// <summary>
    /// Null when a file can be made in the folder, else why not. Only a write tells: a file system
    /// that stops writes after a disk error (ext4's errors=remount-ro) still passes the system's check.
    /// </summary>
    public static string? FolderDenied(string folder)
    {
        try
        {
            using var probe = new FileStream(Path.Combine(folder, $".probe-{Environment.ProcessId}"), FileMode.Create,
                FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return IoReason.Of(e);
        }
    }

    /// <summary>The system's own check, for the real user and the file system's mount: the path as UTF-8 bytes, ended by a zero.</summary>
    [DllImport("libc", EntryPoint = "access", SetLastError = true)]
    private static extern int Access(byte[] path, int mode);
}
