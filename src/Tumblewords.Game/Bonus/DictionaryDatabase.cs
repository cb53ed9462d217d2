using System.Text.Json;
using Microsoft.Data.Sqlite;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using Tumblewords.Engine.Storage;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Bonus;

/// <summary>
/// The bonus-word dictionary. On first activation it copies the packaged database into the
/// writable data directory when no copy is there yet, then opens the copy; from then on the copy
/// is used as it is, even when the package brings a newer file. A copy that cannot be read as the
/// dictionary or fails SQLite's page check (damaged on disk) is set aside and copied afresh once,
/// so the bonus words come back.
/// </summary>
public sealed class DictionaryDatabase : Component
{
    public const string PACKAGED_PATH = "DB/bonus.db";
    public const string FILE_NAME = "bonus.db";
    public const string NO_ROW_LOG = LogLines.NO_ROW;
    public const string NO_RESULT_LOG = LogLines.NO_RESULT;

    private const string LOOKUP = "SELECT Content FROM bonuswords WHERE Name = $name";

    /// <summary>The open dictionary; none before it opens, after it closes or when it could not be opened.</summary>
    public DictionaryConnection? Sql { get; private set; }

    private SqliteCommand? lookup;
    private Task? opening;

    /// <summary>
    /// When set (the window's scene sets it), the copy and the opening run on a worker thread and the
    /// first lookup waits for them, so a fresh run's first frame does not wait for an 9 MB copy.
    /// </summary>
    public bool OpenInBackground { get; init; }

    /// <summary>Where the writable copy lives.</summary>
    public string TargetPath => Path.Combine(Services.Get<IAssets>().DataDirectory, FILE_NAME);

    /// <summary>A lookup in the scene's dictionary; a scene without one finds nothing, as a dictionary not yet opened.</summary>
    public static DictionaryEntry? Query(ServiceRegistry services, string word) =>
        services.TryGet<DictionaryDatabase>() is { } dictionary ? dictionary.Query(word) : Unopened(services.Get<ILog>(), word);

    /// <summary>The dictionary lookup. Callers pass the word in lower case; the word is a bound parameter.</summary>
    public DictionaryEntry? Query(string word)
    {
        AwaitOpening();
        if (Sql == null || lookup == null)
        {
            return Unopened(Services.Get<ILog>(), word);
        }

        Services.Get<ILog>().Write(LogLines.LOOKING_UP + word);

        string content;
        try
        {
            lookup.Parameters[0].Value = word;
            using var reader = Sql.ExecuteQuery(lookup);
            if (reader == null)
            {
                Services.Get<ILog>().Write(NO_RESULT_LOG);
                return null;
            }

            if (!reader.Read())
            {
                Services.Get<ILog>().Write(NO_ROW_LOG);
                return null;
            }

            content = reader.IsDBNull(0) ? "" : reader.GetString(0);
        }
        catch (SqliteException e)
        {
            Services.Get<ILog>().Write(LogLines.LOOKUP_FAILED + e.Message);
            Services.Get<ILog>().Write(NO_RESULT_LOG);
            return null;
        }

        Services.Get<ILog>().Write(content);
        return Parse(word, content);
    }

    /// <summary>Closes the dictionary; lookups find nothing until a new set-up opens it again.</summary>
    public void CloseDatabase()
    {
        AwaitOpening();
        CloseConnection();
    }

    private void CloseConnection()
    {
        Sql?.CloseConnection();
        Sql = null;
        lookup = null;
    }

    /// <summary>The scene's one dictionary: the components that look words up find it among the scene's services.</summary>
    protected override void OnAttach() => Services.Add(this);

    /// <summary>The scene going takes its dictionary's connection with it.</summary>
    protected override void OnDestroy() => CloseDatabase();

    protected override void Start()
    {
        AwaitOpening();
        if (OpenInBackground)
        {
            opening = Task.Run(Open);
        }
        else
        {
            Open();
        }
    }

    /// <summary>Waits for an opening still running in the background.</summary>
    private void AwaitOpening()
    {
        var running = opening;
        opening = null;
        running?.Wait();
    }

    private void Open()
    {
        var target = TargetPath;
        if (!File.Exists(target) && !WriteDBToLocal(target))
        {
            BonusWordsOff();
            return;
        }

        if (InitBonusDB(target) || !File.Exists(target))
        {
            return;
        }

        var aside = target + ".damaged";
        Services.Get<ILog>().Write(LogLines.UNREADABLE_COPY + aside);

        // Not CloseDatabase: in the background this is the opening it would wait for.
        CloseConnection();
        try
        {
            File.Move(target, aside, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Services.Get<ILog>().Write(LogLines.MOVE_ASIDE_FAILED + e.Message);

            // The damaged copy is all there is: its whole pages still answer.
            InitBonusDB(target);
            return;
        }

        if (!WriteDBToLocal(target) || !InitBonusDB(target))
        {
            BonusWordsOff();
        }
    }

    /// <summary>The file and the problem that left the dictionary unusable, for the one line that says so.</summary>
    private (string Path, string Problem) unusable;

    /// <summary>No dictionary to look words up in: said once, in the log and on stderr, since every bonus word is lost until it is mended.</summary>
    private void BonusWordsOff() =>
        Services.Get<ILog>().Tell($"{unusable.Path}: the bonus-word dictionary cannot be used ({unusable.Problem}); bonus words are off");

    /// <summary>
    /// Copies the packaged file next to its place and then moves it there, so an interrupted copy
    /// never leaves a half-written file under the name that is opened.
    /// </summary>
    private bool WriteDBToLocal(string target)
    {
        var temp = target + ".tmp";
        var source = Services.Get<IAssets>().PathOf(PACKAGED_PATH);
        var read = false;
        try
        {
            var bytes = Services.Get<IAssets>().ReadBytes(PACKAGED_PATH);
            read = true;
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.WriteAllBytes(temp, bytes);
            File.Move(temp, target, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Services.Get<ILog>().Write(LogLines.COPY_FAILED + e.Message);

            // Before the bytes were read the packaged file is at fault, after it the copy.
            unusable = read ? (target, "cannot be written: " + IoReason.Of(e))
                : (source, e is FileNotFoundException ? "the file is missing" : "cannot be read: " + IoReason.Of(e));
            return false;
        }
    }

    /// <summary>Opens the copy; false when it is not a readable dictionary (lookups then find nothing).</summary>
    private bool InitBonusDB(string target)
    {
        CloseConnection();
        Services.Get<ILog>().Write(LogLines.OPENING + target);
        unusable = (Services.Get<IAssets>().PathOf(PACKAGED_PATH), "not a dictionary database");
        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = target,
            Mode = SqliteOpenMode.ReadOnly,

            // Without pooling, closing really releases the file.
            Pooling = false,
        }.ToString();
        Sql = new DictionaryConnection(connectionString, Services.Get<ILog>());
        try
        {
            lookup = Sql.Prepare(LOOKUP, "$name");
        }
        catch (SqliteException e)
        {
            // A database without the table is as good as none: lookups then find nothing.
            Services.Get<ILog>().Write(LogLines.OPEN_FAILED + e.Message);
            unusable = (Services.Get<IAssets>().PathOf(PACKAGED_PATH), e.Message);
            Sql.CloseConnection();
            lookup = null;
            return false;
        }

        if (lookup == null)
        {
            return false;
        }

        // A damaged page further in opens fine and only loses the words stored on it, so the
        // whole file is checked once. The connection stays open: until a sound copy replaces
        // it, lookups still answer from the pages that are whole.
        var problem = PageProblem(Sql);
        if (problem != null)
        {
            Services.Get<ILog>().Write(LogLines.CHECK_FAILED + problem);
            unusable = (Services.Get<IAssets>().PathOf(PACKAGED_PATH), problem);
        }

        return problem == null;
    }

    /// <summary>SQLite's quick check of every page; null when the file is sound.</summary>
    private static string? PageProblem(DictionaryConnection helper)
    {
        try
        {
            using var reader = helper.ExecuteQuery("PRAGMA quick_check");
            if (reader == null || !reader.Read())
            {
                return "the check gave no answer";
            }

            var first = reader.IsDBNull(0) ? "" : reader.GetString(0);
            return first == "ok" ? null : first;
        }
        catch (SqliteException e)
        {
            return e.Message;
        }
    }

    /// <summary>A lookup with no dictionary open logs the query and its empty answer, and finds nothing.</summary>
    private static DictionaryEntry? Unopened(ILog log, string word)
    {
        log.Write(LogLines.LOOKING_UP + word);
        log.Write(NO_RESULT_LOG);
        return null;
    }

    /// <summary>A row whose record cannot be read still names a word: it comes back without explanations.</summary>
    private DictionaryEntry Parse(string word, string content)
    {
        try
        {
            return Json.Read<DictionaryEntry>(content);
        }
        catch (JsonException e)
        {
            Services.Get<ILog>().Write(LogLines.RECORD_UNREADABLE + e.Message);
            return new DictionaryEntry(word, []);
        }
    }
}
