using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;

namespace Tumblewords.Engine.Storage;

/// <summary>
/// Why SQLite could not read or write the store, as the player can act on it. SQLite's own message
/// says "disk I/O error" (or even "database or disk is full") for a file system gone read-only, and
/// nothing of a quota reached or a failing disk.
/// </summary>
internal static class StoreFailureReason
{
    private const int SQLITE_IOERR = 10;
    private const int SQLITE_CANTOPEN = 14;

    public static string Of(SqliteException e, SqliteConnection connection, string path)
    {
        // A file that can no longer be written (the file system remounted read-only after a disk
        // error, a permission changed) is what the player must mend, whatever SQLite met first.
        if (Path.GetDirectoryName(Path.GetFullPath(path)) is { } folder && WriteAccess.FolderDenied(folder) is { } denied)
        {
            return denied;
        }

        foreach (var file in StoreSchema.Files(path))
        {
            if (WriteAccess.Denied(file) is { } reason)
            {
                return file == path ? reason : $"{reason} ({Path.GetFileName(file)})";
            }
        }

        return SystemReason(e, connection) ?? e.Message;
    }

    /// <summary>The system's error number SQLite kept for the failure, as text; null when it kept none.</summary>
    private static string? SystemReason(SqliteException e, SqliteConnection connection)
    {
        // SQLite keeps the number only for these two (a full disk is its own code, and needs none).
        if (e.SqliteErrorCode is not (SQLITE_IOERR or SQLITE_CANTOPEN) || connection.Handle is not { IsInvalid: false } handle)
        {
            return null;
        }

        try
        {
            var errno = SystemErrno(handle.DangerousGetHandle());
            return errno > 0 ? Marshal.GetPInvokeErrorMessage(errno) : null;
        }
        catch (Exception native) when (native is DllNotFoundException or EntryPointNotFoundException)
        {
            // A SQLite built without it: its own message is all there is.
            return null;
        }
    }

    /// <summary>From the library the data provider loads, found the way it finds it, so the handle is one it knows.</summary>
    [DllImport("e_sqlite3", EntryPoint = "sqlite3_system_errno", CallingConvention = CallingConvention.Cdecl)]
    private static extern int SystemErrno(IntPtr db);
}
