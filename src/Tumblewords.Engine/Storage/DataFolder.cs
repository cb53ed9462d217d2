using Microsoft.Data.Sqlite;
using Tumblewords.Engine.Hosting;

namespace Tumblewords.Engine.Storage;

/// <summary>
/// The data directory of one run, opened once before anything is read from it: made when missing,
/// checked that it and the files kept in it can be used, and, for a run that writes progress, held
/// by a lock so that a second game on the same directory is refused. Every problem is a
/// <see cref="StartupException"/> whose message names the path and the problem.
/// </summary>
public sealed class DataFolder : IDisposable
{
    public const string LOCK_FILE = ".lock";
    public const string STORE_FILE = "prefs.db";
    public const string DEVICE_ID_FILE = "device-id";
    public const string LOG_FILE = "tumblewords.log";

    /// <summary>
    /// The longest store path SQLite opens, in UTF-8 bytes: its paths hold 512 bytes at most, and it
    /// adds "-journal" to the store's own to name its journal.
    /// </summary>
    public const int MAX_STORE_PATH_BYTES = 512 - 8;

    private const int SQLITE_BUSY = 5;
    private const int SQLITE_LOCKED = 6;

    /// <summary>What the runtime reports when another handle holds the lock: the lock's "would block" (Linux, then BSD and macOS), or the Windows sharing violation.</summary>
    private const int EWOULDBLOCK_LINUX = 11;
    private const int EWOULDBLOCK_BSD = 35;
    private const int SHARING_VIOLATION = unchecked((int)0x80070020);

    /// <summary>A lock file opened with no sharing: the runtime holds an exclusive lock on it while it is open.</summary>
    private readonly FileStream? lockFile;

    private DataFolder(string path, FileStream? lockFile)
    {
        Path = path;
        this.lockFile = lockFile;
    }

    public string Path { get; }
    public string StorePath => PathOf(STORE_FILE);
    public string LogPath => PathOf(LOG_FILE);

    /// <summary>Opens the directory; <paramref name="exclusive"/> takes the lock a run that writes progress needs.</summary>
    public static DataFolder Open(string path, bool exclusive)
    {
        var full = FullPath(path);
        if (File.Exists(full))
        {
            throw new StartupException($"{full}: is a file, not a folder for saved data");
        }

        try
        {
            Directory.CreateDirectory(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"{full}: the folder for saved data cannot be created ({IoReason.Of(e)})");
        }

        // Before the lock, so that a folder on a read-only file system or without permission is what is named, not its lock file.
        RequireWritable(full);
        var folder = new DataFolder(full, exclusive ? Lock(full) : null);
        try
        {
            RequireFileOrNothing(folder.StorePath, "the saved-data file");
            RequireFileOrNothing(folder.PathOf(DEVICE_ID_FILE), "the device id file");
            return folder;
        }
        catch
        {
            folder.Dispose();
            throw;
        }
    }

    /// <summary>
    /// The key-value store; a store damaged on disk is set aside and replaced (see
    /// <see cref="SqliteKeyValueStore.OpenOrRecover"/>), unless a game holds the folder: a tool
    /// beside it must not move the file the game writes to, and says what it found instead.
    /// </summary>
    public SqliteKeyValueStore OpenStore(Action<string> log)
    {
        try
        {
            return SqliteKeyValueStore.OpenOrRecover(StorePath, log, lockFile != null ? null : () => !IsHeld(Path));
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SQLITE_BUSY or SQLITE_LOCKED)
        {
            throw new StartupException($"{StorePath}: is locked by another program");
        }
        catch (SqliteException e)
        {
            throw new StartupException($"{StorePath}: cannot be opened ({e.Message})");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"{StorePath}: cannot be opened ({IoReason.Of(e)})");
        }
    }

    /// <summary>The device id kept in the directory, made on first use.</summary>
    public string LoadDeviceId()
    {
        try
        {
            return Device.LoadOrCreateId(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"{PathOf(DEVICE_ID_FILE)}: cannot be written ({IoReason.Of(e)})");
        }
    }

    public void Dispose() => lockFile?.Dispose();

    private string PathOf(string name) => System.IO.Path.Combine(Path, name);

    private static string FullPath(string path)
    {
        // A name that is no UTF-8 text reaches the program with its bad bytes replaced: saving there
        // would save into another folder than the one named, and the player's saves would seem lost.
        if (path.Contains('\uFFFD', StringComparison.Ordinal))
        {
            throw new StartupException($"{path}: not a usable folder path (the name is not valid UTF-8 text)");
        }

        string full;
        try
        {
            full = System.IO.Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or IOException)
        {
            throw new StartupException($"{path}: not a usable folder path ({IoReason.Of(e)})");
        }

        var store = System.Text.Encoding.UTF8.GetByteCount(System.IO.Path.Combine(full, STORE_FILE));
        if (store > MAX_STORE_PATH_BYTES)
        {
            var most = MAX_STORE_PATH_BYTES - (store - System.Text.Encoding.UTF8.GetByteCount(full));
            throw new StartupException($"{full}: the path is too long for saved data " +
                                       $"({System.Text.Encoding.UTF8.GetByteCount(full)} bytes, at most {most})");
        }

        return full;
    }

    private static FileStream Lock(string folder)
    {
        var path = System.IO.Path.Combine(folder, LOCK_FILE);
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException e)
        {
            // The folder can be written (checked first): the lock file is one another user left.
            throw new StartupException($"{path}: cannot be opened ({IoReason.Of(e)})");
        }
        catch (IOException e) when (e.HResult is EWOULDBLOCK_LINUX or EWOULDBLOCK_BSD or SHARING_VIOLATION)
        {
            throw new StartupException($"Tumblewords is already running with data directory {folder}");
        }
        catch (IOException e)
        {
            throw new StartupException($"{path}: cannot be opened ({IoReason.Of(e)})");
        }
    }

    /// <summary>Whether a game holds the folder's lock now.</summary>
    private static bool IsHeld(string folder)
    {
        try
        {
            using var probe = new FileStream(System.IO.Path.Combine(folder, LOCK_FILE), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return false;
        }
        catch (IOException e) when (e.HResult is EWOULDBLOCK_LINUX or EWOULDBLOCK_BSD or SHARING_VIOLATION)
        {
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A lock file that cannot be opened holds nothing.
            return false;
        }
    }

    /// <summary>Every run writes there (the log, the dictionary copy, the store's journal): a file made and removed at once proves it can.</summary>
    private static void RequireWritable(string folder)
    {
        if (WriteAccess.FolderDenied(folder) is { } reason)
        {
            throw new StartupException($"{folder}: saved data cannot be written there ({reason})");
        }
    }

    /// <summary>A file the game keeps is either absent (made when needed) or a regular file, possibly through a link.</summary>
    private static void RequireFileOrNothing(string path, string what)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is { } target && info.ResolveLinkTarget(returnFinalTarget: true)?.FullName is var final
                                          && (final == null || !(File.Exists(final) || Directory.Exists(final))))
        {
            throw new StartupException($"{path}: is a link to {target}, which does not exist");
        }

        if (Directory.Exists(path))
        {
            throw new StartupException($"{path}: is a folder, not {what}");
        }

        // A pipe, device or socket reads as an empty file; only those are opened here, to see that
        // they cannot seek (opening the store itself would hang on a pipe or fail on a socket).
        if (!info.Exists || info.Length > 0)
        {
            return;
        }

        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
            if (!stream.CanSeek)
            {
                throw new StartupException($"{path}: is a pipe or a device, not {what}");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"{path}: cannot be opened ({IoReason.Of(e)})");
        }
    }
}
