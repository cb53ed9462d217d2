/*
 * Checks the bonus-word dictionary from lookup to recovery: exact name matching, what is logged,
 * and how the working copy is made from the packaged file, kept, or set aside when damaged. Each
 * test gets a new TestWorld and a DictionaryFixture that has written a small packaged database. A
 * test arranges the files on disk first, then calls one of the fixture's start methods, then
 * queries through SqlUtils; the order matters because starting is what copies and opens the file.
 * Outcomes are read from the returned bean, from the files at and beside CopyPath, and from the
 * world's log.
 */
using Tumblewords.Game.Bonus;

namespace Tumblewords.Game.Tests.Bonus;

public sealed class DictionaryDatabaseTests : IDisposable
{
    /// <summary>
    /// Pasted between quotes in a WHERE clause, this would read Name = 'x' OR '1'='1', which is
    /// true for every row. Its own row holds the word "injection", so the answer shows whether the
    /// text was matched as a name.
    /// </summary>
    private const string INJECTION_NAME = "x' OR '1'='1";

    private readonly TestWorld world = new();
    private readonly DictionaryFixture dictionary;

    /// <summary>
    /// Only writes the packaged file and starts nothing, so a test can still change either file
    /// before the dictionary first looks at them.
    /// </summary>
    public DictionaryDatabaseTests()
    {
        // "alpha" comes first, so a lookup whose text leaked into the statement would return it.
        dictionary = new DictionaryFixture(world,
            ("alpha", DictionaryFixture.Record("alpha", "The first letter.")),
            ("o'clock", DictionaryFixture.Record("o'clock", "Of the clock.")),
            (INJECTION_NAME, DictionaryFixture.Record("injection", "A stored row whose name is SQL text.")),
            ("bare", """{"word":"bare","detail":[]}"""),
            ("partial", """{"word":"partial"}"""),
            ("broken", "not json at all"));
    }

    /// <summary>
    /// Looked up anew at each use, so after StartInNewScene it means the newer dictionary. It
    /// throws while none has been started.
    /// </summary>
    private DictionaryDatabase SqlUtils => dictionary.Current;

    public void Dispose()
    {
        // Closes the databases before the world that owns their folder goes. Some tests have
        // already called CloseDatabase themselves, so that method has to bear a second call.
        dictionary.Dispose();
        world.Dispose();
    }

    [Theory]
    [InlineData("alpha", "alpha")]
    [InlineData("o'clock", "o'clock")]
    [InlineData(INJECTION_NAME, "injection")]
    [InlineData("ALPHA", null)]
    [InlineData("Alpha", null)]
    [InlineData("don't", null)]
    [InlineData("x' or '1'='1", null)]
    [InlineData("a; DROP TABLE bonuswords", null)]
    [InlineData("alpha' --", null)]
    [InlineData("%", null)]
    [InlineData("", null)]
    public void ALookupMatchesTheStoredNameExactlyWhateverItsCharacters(string word, string? expectedWord)
    {
        dictionary.Start();

        // A missing row gives a null bean, which ?. turns into a null word. "ALPHA" expects null
        // because case counts, and "%" because it is no wildcard here.
        Assert.Equal(expectedWord, SqlUtils.Query(word)?.Word);

        // Whatever the text was, the table is still there and answers.
        Assert.Equal("The first letter.", SqlUtils.Query("alpha")!.Detail[0].Txt);
    }

    [Fact]
    public void ALookupWritesWhatItFoundToTheLog()
    {
        dictionary.Start();
        // Starting writes lines of its own, so the log is emptied to leave only what the lookup
        // adds.
        world.Log.Lines.Clear();

        SqlUtils.Query("alpha");
        Assert.Contains(DictionaryFixture.Record("alpha", "The first letter."), world.Log.Lines);

        world.Log.Lines.Clear();
        Assert.Null(SqlUtils.Query("nothing"));
        Assert.Equal(DictionaryDatabase.NO_ROW_LOG, world.Log.Lines[^1]);
    }

    /// <summary>
    /// "bare" has an empty detail list and "partial" has no detail key at all; callers get an empty
    /// list for both, not null.
    /// </summary>
    [Theory]
    [InlineData("bare")]
    [InlineData("partial")]
    public void AnEntryWithoutExplanationsComesBackWithAnEmptyList(string word)
    {
        dictionary.Start();

        var bean = SqlUtils.Query(word)!;

        Assert.Equal(word, bean.Word);
        Assert.Empty(bean.Detail);
    }

    [Fact]
    public void AnUnreadableRecordStillNamesItsWord()
    {
        dictionary.Start();

        // The content is not JSON and offers no word, so the bean's word must come from the row's
        // name or the text asked for.
        var bean = SqlUtils.Query("broken")!;

        Assert.Equal("broken", bean.Word);
        Assert.Empty(bean.Detail);
    }

    [Fact]
    public void ALookupBeforeTheSetUpFindsNothing()
    {
        // The node is switched off before the component is added, so the set-up has not run and
        // Sql is still null when Query is called.
        dictionary.NotStarted();
        Assert.Null(SqlUtils.Sql);

        Assert.Null(SqlUtils.Query("alpha"));
        Assert.Equal(DictionaryDatabase.NO_RESULT_LOG, world.Log.Lines[^1]);
    }

    [Fact]
    public void TheFirstStartCopiesThePackagedFileAndOpensItAtOnce()
    {
        Assert.False(File.Exists(dictionary.CopyPath));

        dictionary.Start();

        Assert.Equal(File.ReadAllBytes(dictionary.PackagedPath), File.ReadAllBytes(dictionary.CopyPath));
        Assert.False(File.Exists(dictionary.CopyPath + ".tmp"));
        Assert.NotNull(SqlUtils.Query("alpha"));
        Assert.Contains("打开 URI=file:" + dictionary.CopyPath, world.Log.Lines);
    }

    [Fact]
    public void AHalfWrittenCopyLeftByAnEarlierRunIsNeitherOpenedNorKept()
    {
        // The first 100 bytes are only SQLite's file header: the leftover begins like a database
        // but holds no table, so using it would make the lookup below fail.
        File.WriteAllBytes(dictionary.CopyPath + ".tmp", File.ReadAllBytes(dictionary.PackagedPath)[..100]);

        dictionary.Start();

        Assert.NotNull(SqlUtils.Query("alpha"));
        Assert.False(File.Exists(dictionary.CopyPath + ".tmp"));
    }

    [Fact]
    public void ALaterStartKeepsTheCopyEvenWhenThePackageBringsANewerFile()
    {
        dictionary.Start();
        SqlUtils.CloseDatabase();
        var copied = File.ReadAllBytes(dictionary.CopyPath);
        // The new package holds only "beta" and the old copy has "alpha", so the two lookups below
        // tell which file was opened.
        dictionary.WritePackaged(("beta", DictionaryFixture.Record("beta", "The second letter.")));

        dictionary.StartInNewScene();

        Assert.NotNull(SqlUtils.Query("alpha"));
        Assert.Null(SqlUtils.Query("beta"));
        Assert.Equal(copied, File.ReadAllBytes(dictionary.CopyPath));
    }

    [Fact]
    public void AMissingCopyIsMadeAgainFromThePackage()
    {
        dictionary.Start();
        SqlUtils.CloseDatabase();
        // The one step that differs from the test before: with no copy on disk, the start has to
        // take the newer package, and "beta" is found instead of "alpha".
        File.Delete(dictionary.CopyPath);
        dictionary.WritePackaged(("beta", DictionaryFixture.Record("beta", "The second letter.")));

        dictionary.StartInNewScene();

        Assert.NotNull(SqlUtils.Query("beta"));
        Assert.Null(SqlUtils.Query("alpha"));
    }

    [Fact]
    public void AMissingPackagedFileIsLoggedAndLeavesLookupsEmpty()
    {
        File.Delete(dictionary.PackagedPath);

        dictionary.Start();

        Assert.Contains(world.Log.Lines, l => l.StartsWith("复制 bonus.db 失败", StringComparison.Ordinal));
        Assert.False(File.Exists(dictionary.CopyPath));
        Assert.False(File.Exists(dictionary.CopyPath + ".tmp"));
        Assert.Null(SqlUtils.Query("alpha"));
        // Told is kept apart from the log lines. Single demands exactly one message, and it names
        // the packaged file, not the copy.
        Assert.Equal($"{dictionary.PackagedPath}: the bonus-word dictionary cannot be used (the file is missing); bonus words are off", Assert.Single(world.Log.Told));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("no table")]
    public void ACopyThatIsNoDictionaryIsSetAsideAndCopiedAfresh(string kind)
    {
        DamageCopy(kind);
        // Read before the start, because the same bytes must turn up afterwards under the
        // ".damaged" name.
        var before = File.ReadAllBytes(dictionary.CopyPath);

        dictionary.Start();

        Assert.Contains(world.Log.Lines, l => l.StartsWith("打开数据库失败", StringComparison.Ordinal));
        Assert.Equal(before, File.ReadAllBytes(dictionary.CopyPath + ".damaged"));
        Assert.True(SqlUtils.Sql!.IsOpen);
        Assert.Equal("The first letter.", SqlUtils.Query("alpha")!.Detail[0].Txt);
        Assert.Empty(world.Log.Told);
    }

    [Fact]
    public async Task ACopyThatIsNoDictionaryIsCopiedAfreshAlsoWhenOpenedInTheBackground()
    {
        DamageCopy("garbage");
        var opens = 0;
        var reopened = new TaskCompletionSource();
        // Subscribed before the start so that no line is missed. The first opening is of the
        // garbage copy and the second of the fresh one; Interlocked keeps the count right if lines
        // arrive from the worker's thread.
        world.Log.Written += line =>
        {
            if (line.StartsWith("打开 URI", StringComparison.Ordinal) && Interlocked.Increment(ref opens) == 2)
            {
                reopened.TrySetResult();
            }
        };
        dictionary.Start(inBackground: true);

        // The window opens the dictionary on a worker, which must open the fresh copy on its own,
        // before any lookup comes to wait for it.
        await reopened.Task.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Equal("The first letter.", SqlUtils.Query("alpha")!.Detail[0].Txt);
    }

    [Fact]
    public void ACopyWithADamagedPageIsSetAsideAndCopiedAfreshSoNoWordIsLost()
    {
        var words = Enumerable.Range(0, 400).Select(i => $"word{i:000}").ToArray();
        dictionary.WritePackaged([.. words.Select(w => (w, DictionaryFixture.Record(w, "An entry long enough to fill a few pages of the file.")))]);
        File.Copy(dictionary.PackagedPath, dictionary.CopyPath);
        var bytes = File.ReadAllBytes(dictionary.CopyPath);
        // Guards the set-up: 400 rows must really spread over at least eight 4096-byte pages, or
        // overwriting the third might not hit rows.
        Assert.True(bytes.Length >= 8 * 4096);

        // The third page, a page of the table's rows: the file still opens, its schema is whole.
        Array.Fill(bytes, (byte)0x5A, 2 * 4096, 4096);
        File.WriteAllBytes(dictionary.CopyPath, bytes);

        dictionary.Start();

        // A different log line from the one for garbage: this file opens, and only the check of
        // its contents finds the damage.
        Assert.Contains(world.Log.Lines, l => l.StartsWith("bonus.db 检查失败: ", StringComparison.Ordinal));
        Assert.Equal(bytes, File.ReadAllBytes(dictionary.CopyPath + ".damaged"));
        Assert.All(words, w => Assert.Equal(w, SqlUtils.Query(w)?.Word));
    }

    [Fact]
    public void ADamagedCopyOfADamagedPackageLeavesLookupsEmpty()
    {
        DamageCopy("garbage");
        File.WriteAllText(dictionary.PackagedPath, "not a database either".PadRight(4096, '?'));

        dictionary.Start();

        // Here Sql exists but is closed, unlike before the set-up, when it is null. Lookups end in
        // the same NO_RESULT_LOG line either way.
        Assert.False(SqlUtils.Sql!.IsOpen);
        Assert.Null(SqlUtils.Query("alpha"));
        Assert.Equal(DictionaryDatabase.NO_RESULT_LOG, world.Log.Lines[^1]);
        Assert.Matches($"^{System.Text.RegularExpressions.Regex.Escape(dictionary.PackagedPath)}: the bonus-word dictionary cannot be used \\(.+\\); bonus words are off$", Assert.Single(world.Log.Told));
    }

    /// <summary>
    /// Puts a bad file where the start expects its copy, so call it before Start. "garbage" is no
    /// SQLite file; any other kind gives a valid database without the bonuswords table.
    /// </summary>
    private void DamageCopy(string kind)
    {
        if (kind == "garbage")
        {
            File.WriteAllText(dictionary.CopyPath, "this is not an SQLite file, however long it is. ".PadRight(4096, '!'));
            return;
        }

        // Without pooling, disposing the connection really closes the file, so the start can move
        // it aside.
        using var other = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={dictionary.CopyPath};Pooling=False");
        other.Open();
        using var create = other.CreateCommand();
        create.CommandText = "CREATE TABLE words (Name TEXT)";
        create.ExecuteNonQuery();
    }
}
