using System.Diagnostics;
using System.Runtime.Versioning;
using Microsoft.Data.Sqlite;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Storage;

namespace Tumblewords.Game.Tests.Engine;

/// <summary>
/// A data directory, or a file in it, that the game cannot use: each case builds one in a temporary
/// folder, runs the game on it, and expects exactly one line naming the path and the problem, with
/// exit 1, or the game playing on (exit 0) where it can, never a stack trace.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class UnusableDataTests : IDisposable
{
    /// <summary>
    /// Used as both the user and the group id when the game is started through setpriv.
    /// </summary>
    private const int NOBODY = 65534;

    private readonly string root = GameProcess.TempDir();

    public void Dispose()
    {
        // A folder left read-only would refuse the deletion of what is in it, so the owner's
        // rights are given back first.
        foreach (var dir in Directory.GetDirectories(root, "*", SearchOption.AllDirectories))
        {
            File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        Directory.Delete(root, recursive: true);
    }

    /// <summary>A case: builds the broken directory under the root and gives its path, and what else the run needs.</summary>
    public sealed record Case(Func<string, Setup> Build, int ExitCode, string Message, string[] Args)
    {
        public string[] Args { get; init; } = Args;
    }

    /// <summary>The data directory a case runs on, something to hold while it runs, and whether it runs as an unprivileged user.</summary>
    public sealed record Setup(string Data, IDisposable? Held = null, bool Unprivileged = false);

    /// <summary>
    /// These three arrays must stay above All: static fields are set in text order, and All would
    /// otherwise take null for its arguments.
    /// </summary>
    private static readonly string[] Game = ["--headless", "--run-for", "1"];
    private static readonly string[] Prefs = ["prefs"];
    private static readonly string[] PrefsSet = ["prefs", "set", "gold_num", "5"];

    /// <summary>
    /// The theory is given names and looks the case up itself, as a Case holds a delegate, which
    /// xUnit cannot serialize as test data.
    /// </summary>
    public static TheoryData<string> Cases => [.. All.Keys];

    private static readonly Dictionary<string, Case> All = new()
    {
        ["the data directory is a file"] = new(r => new(Touch(Path.Combine(r, "data"))), 1, "{data}: is a file, not a folder for saved data", Game),
        ["the data directory cannot be created"] = new(r => new(Path.Combine(Touch(Path.Combine(r, "file")), "data")), 1,
            "{data}: the folder for saved data cannot be created (a folder on its path is missing or is a file)", Game),
        ["the data directory is read-only"] = new(ReadOnly, 1, "{data}: saved data cannot be written there (Permission denied)", Game),
        ["the data directory is read-only, for a tool"] = new(ReadOnly, 1, "{data}: saved data cannot be written there (Permission denied)", Prefs),
        ["the data directory's path is too long"] = new(r => new(Path.Combine(r, new string('d', 300))), 1,
            "{data}: the folder for saved data cannot be created (the path is too long)", Game),
        ["the data directory's path is longer than the store takes"] = new(r => new(Long(r, DataFolder.MAX_STORE_PATH_BYTES - 9 + 1)), 1,
            "{data}: the path is too long for saved data (496 bytes, at most 495)", Game),
        ["the data directory's path is as long as the store takes: the game plays"] = new(r => new(Long(r, DataFolder.MAX_STORE_PATH_BYTES - 9)), 0, "", Game),
        ["prefs.db is a folder"] = new(r => In(r, d => Directory.CreateDirectory(Path.Combine(d, "prefs.db"))), 1,
            "{data}/prefs.db: is a folder, not the saved-data file", Game),
        ["prefs.db is a dangling link"] = new(r => In(r, d => File.CreateSymbolicLink(Path.Combine(d, "prefs.db"), Path.Combine(d, "gone", "prefs.db"))), 1,
            "{data}/prefs.db: is a link to {data}/gone/prefs.db, which does not exist", Prefs),
        ["prefs.db is a pipe"] = new(r => In(r, d => MakeFifo(Path.Combine(d, "prefs.db"))), 1,
            "{data}/prefs.db: is a pipe or a device, not the saved-data file", Game),
        ["prefs.db holds a prefs table of another shape"] = new(r => In(r, d => Sql(d, "CREATE TABLE prefs (a INTEGER)")), 1,
            "{data}/prefs.db: holds a prefs table the game did not make (columns a)", Prefs),
        ["prefs.db holds only tables of another program"] = new(r => In(r, d => Sql(d, "CREATE TABLE notes (a TEXT); CREATE TABLE tags (b TEXT)")), 1,
            "{data}/prefs.db: holds tables the game did not make (notes, tags)", Game),
        ["prefs.db is locked by another program"] = new(LockedStore, 1, "{data}/prefs.db: is locked by another program", Prefs),
        ["device-id is a folder"] = new(r => In(r, d => Directory.CreateDirectory(Path.Combine(d, "device-id"))), 1,
            "{data}/device-id: is a folder, not the device id file", Game),
        ["tumblewords.log is a folder: the game plays on"] = new(r => In(r, d => Directory.CreateDirectory(Path.Combine(d, "tumblewords.log"))), 0,
            "{data}/tumblewords.log: cannot be written (it is a folder); the debug log is dropped", Game),
        ["tumblewords.log is on a full disk: the game plays on"] = new(r => In(r, d => File.CreateSymbolicLink(Path.Combine(d, "tumblewords.log"), "/dev/full")), 0,
            "{data}/tumblewords.log: cannot be written (No space left on device); the debug log is dropped", Game),
        ["prefs.db is damaged while a game runs on it: a tool leaves it where it is"] = new(DamagedUnderAGame, 1,
            "{data}/prefs.db: cannot be opened (SQLite Error 26: 'file is not a database'.)", Prefs),
        ["another game runs on the directory"] = new(Running, 1, "Tumblewords is already running with data directory {data}", Game),
        ["another game runs on the directory, and prefs set would write"] = new(Running, 1, "Tumblewords is already running with data directory {data}", PrefsSet),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AnUnusableDataDirectoryGetsOneLineNamingThePathAndTheProblem(string name)
    {
        var c = All[name];
        var setup = c.Build(root);
        GameProcess.Result result;
        using (setup.Held)
        {
            result = GameProcess.RunWith(setup.Unprivileged ? AsNobody : null, [.. c.Args, "--data-dir", setup.Data]);
        }

        Assert.Equal(c.Message.Replace("{data}", setup.Data), result.Error.TrimEnd('\n'));
        Assert.Equal(c.ExitCode, result.ExitCode);
        Assert.Empty(Directory.Exists(setup.Data) ? Directory.GetFiles(setup.Data, "*.damaged-*") : []);
    }

    /// <summary>
    /// A file of the store another user left in a folder the player may write (a game once run under
    /// sudo, a killed one leaving its journal files): refused with the file named, nothing set aside
    /// as damage and no file of the store changed or made. As root the game runs as nobody.
    /// </summary>
    [Theory]
    [InlineData("prefs.db", "--headless", "{data}/prefs.db: cannot be written (Permission denied)")]
    [InlineData("prefs.db", "prefs", "{data}/prefs.db: cannot be written (Permission denied)")]
    [InlineData("prefs.db-wal", "--headless", "{data}/prefs.db-wal: cannot be written (Permission denied)")]
    [InlineData("prefs.db-shm", "prefs", "{data}/prefs.db-shm: cannot be written (Permission denied)")]
    [InlineData(DataFolder.LOCK_FILE, "--headless", "{data}/.lock: cannot be opened (Permission denied)")]
    public void AFileOfTheStoreThePlayerMayNotWriteIsNamedAndLeftAsItWas(string left, string command, string message)
    {
        var data = In(root, d =>
        {
            using (var store = new SqliteKeyValueStore(Path.Combine(d, DataFolder.STORE_FILE)))
            {
                store.SetInt("gold_num", 200);
            }

            // What a killed game leaves: an empty log and an index SQLite builds anew.
            var file = Path.Combine(d, left);
            if (!File.Exists(file))
            {
                File.WriteAllBytes(file, new byte[left.EndsWith("-shm", StringComparison.Ordinal) ? 32 * 1024 : 0]);
            }

            // Every other file, and the folder, anyone may write.
            File.SetUnixFileMode(d, (UnixFileMode)0x1FF);
            File.SetUnixFileMode(Path.Combine(d, DataFolder.STORE_FILE), (UnixFileMode)0x1B6);
            File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        }).Data;
        var before = StoreFiles(data);

        var result = GameProcess.RunWith(Environment.UserName == "root" ? AsNobody : null,
            [.. command == "prefs" ? Prefs : Game, "--data-dir", data]);

        Assert.Equal(message.Replace("{data}", data), result.Error.TrimEnd('\n'));
        Assert.Equal(1, result.ExitCode);
        Assert.Equal(before, StoreFiles(data));
        Assert.Empty(Directory.GetFiles(data, "*.damaged-*"));
    }

    /// <summary>The store's files in the folder, each with its bytes as text.</summary>
    private static string StoreFiles(string data) => string.Join("\n", Directory.GetFiles(data, DataFolder.STORE_FILE + "*").Order(StringComparer.Ordinal)
        .Select(f => Path.GetFileName(f) + " " + Convert.ToHexString(File.ReadAllBytes(f))));

    /// <summary>A folder named in bytes that are no UTF-8 text, as a shell can pass them: refused, nothing made elsewhere.</summary>
    [Fact]
    public void ADataDirectoryWhoseNameIsNotUtf8IsRefusedWithOneLine()
    {
        var result = GameProcess.RunWith(start =>
        {
            start.ArgumentList.Insert(0, start.FileName);
            start.ArgumentList.Insert(0, "bash");
            start.ArgumentList.Insert(0, "exec \"$@\" --data-dir \"$DATA\"$'\\xff\\xfe'");
            start.ArgumentList.Insert(0, "-c");
            start.FileName = "bash";
            start.Environment["DATA"] = Path.Combine(root, "bad");
        }, [.. Game]);

        Assert.Equal((1, $"{root}/bad\uFFFD\uFFFD: not a usable folder path (the name is not valid UTF-8 text)\n"), (result.ExitCode, result.Error));
        Assert.Empty(Directory.GetFileSystemEntries(root));
    }

    /// <summary>With no game on the folder, a tool that only reads sets a damaged store aside as the game would.</summary>
    [Fact]
    public void ADamagedStoreWithNoGameRunningIsSetAsideByATool()
    {
        var data = In(root, d => File.WriteAllText(Path.Combine(d, "prefs.db"), new string('x', 8192)));

        var result = GameProcess.Run([.. Prefs, "--data-dir", data.Data]);

        Assert.Equal(0, result.ExitCode);
        Assert.Matches($"^saved data {data.Data}/prefs.db cannot be read \\(.*\\); kept as {data.Data}/prefs.db.damaged-[0-9-]+, starting with a new store\n$", result.Error);
        Assert.Single(Directory.GetFiles(data.Data, "prefs.db.damaged-*"));
    }

    [Fact]
    public void AToolThatOnlyReadsRunsBesideAGame()
    {
        var data = Path.Combine(root, "data");
        // This test process takes the lock and so plays the game's part while the tool reads the
        // same store.
        using (var game = DataFolder.Open(data, exclusive: true))
        {
            using var store = new SqliteKeyValueStore(game.StorePath);
            store.SetInt("gold_num", 200);
            var prefs = GameProcess.Run("prefs", "--data-dir", data);
            Assert.Equal((0, "gold_num=200\n", ""), (prefs.ExitCode, prefs.Output, prefs.Error));
        }

        // Closing the folder freed the lock, so a real game starts on it.
        Assert.Equal(0, GameProcess.Run([.. Game, "--data-dir", data]).ExitCode);
    }

    [Fact]
    public void TheLockIsHeldWhileASessionIsOpenAndFreeAfter()
    {
        var data = Path.Combine(root, "data");
        using (DataFolder.Open(data, exclusive: true))
        {
            // The lock works per opening, not per process: this second one comes from the same
            // process and still fails.
            var second = Assert.Throws<StartupException>(() => DataFolder.Open(data, exclusive: true));
            Assert.Equal($"Tumblewords is already running with data directory {data}", second.Message);
            // An opening that is not exclusive is let through while the lock is held.
            DataFolder.Open(data, exclusive: false).Dispose();
        }

        DataFolder.Open(data, exclusive: true).Dispose();
    }

    /// <summary>A folder path of exactly <paramref name="bytes"/> bytes under the root, in names short enough for the file system.</summary>
    private static string Long(string root, int bytes)
    {
        var path = root;
        while (path.Length < bytes)
        {
            path = Path.Combine(path, new string('d', Math.Min(100, bytes - path.Length - 1)));
        }

        Assert.Equal(bytes, path.Length);
        return path;
    }

    private static string Touch(string path)
    {
        File.WriteAllText(path, "");
        return path;
    }

    /// <summary>
    /// Makes the data folder, lets build put the problem in it, and returns a Setup with nothing
    /// held.
    /// </summary>
    private static Setup In(string root, Action<string> build)
    {
        var data = Path.Combine(root, "data");
        Directory.CreateDirectory(data);
        build(data);
        return new Setup(data);
    }

    private static void Sql(string data, string sql)
    {
        // With pooling on, the file would stay open in this process after the connection is
        // disposed, while the game runs on it.
        using var connection = new SqliteConnection($"Data Source={Path.Combine(data, "prefs.db")};Pooling=False");
        connection.Open();
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    /// <summary>Root writes anywhere, so as root the game runs as nobody to meet the read-only folder.</summary>
    private static Setup ReadOnly(string root)
    {
        var setup = In(root, _ => { });
        File.SetUnixFileMode(setup.Data, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead
                                         | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
        return setup with { Unprivileged = Environment.UserName == "root" };
    }

    private static void AsNobody(ProcessStartInfo start)
    {
        // Each insert goes to the front, so the list ends up as --reuid, --regid, --clear-groups,
        // the program, then its own arguments. FileName must be read before setpriv replaces it.
        start.ArgumentList.Insert(0, start.FileName);
        foreach (var a in new[] { "--clear-groups", $"--regid={NOBODY}", $"--reuid={NOBODY}" })
        {
            start.ArgumentList.Insert(0, a);
        }

        start.FileName = "setpriv";
    }

    /// <summary>A store with its write lock taken and kept by this process, another program to the game.</summary>
    private static Setup LockedStore(string root)
    {
        var setup = In(root, d => Sql(d, "CREATE TABLE prefs (key TEXT PRIMARY KEY, int_value INTEGER, text_value TEXT)"));
        var connection = new SqliteConnection($"Data Source={Path.Combine(setup.Data, "prefs.db")};Pooling=False");
        connection.Open();
        using var cmd = connection.CreateCommand();
        // BEGIN EXCLUSIVE locks out readers too, so even the prefs tool, which just lists values,
        // is refused. The transaction stays open, so the lock lasts until the connection closes.
        cmd.CommandText = "PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE; INSERT INTO prefs VALUES ('gold_num', 1, NULL)";
        cmd.ExecuteNonQuery();
        // The connection is handed over undisposed: closing it here would roll back and free the
        // lock before the run.
        return setup with { Held = connection };
    }

    /// <summary>A store that is no database, in a folder a game holds: the game would set it aside itself.</summary>
    private static Setup DamagedUnderAGame(string root)
    {
        var setup = Running(root);
        File.WriteAllText(Path.Combine(setup.Data, "prefs.db"), new string('x', 8192));
        return setup;
    }

    private static Setup Running(string root)
    {
        var data = Path.Combine(root, "data");
        // Opening also creates the folder, so nothing has to be made first.
        return new Setup(data, DataFolder.Open(data, exclusive: true));
    }

    private static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        // Without the pipe the case would fail later with a misleading message, so a failed mkfifo
        // stops it here.
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
