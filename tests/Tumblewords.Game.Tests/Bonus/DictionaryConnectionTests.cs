/*
 * Checks the SQLite helper that builds statements from table names, column names, operators and
 * values. The constructor creates a small people table through the helper itself, and xUnit makes
 * a new instance for each test case, so every case starts from the same three rows. Values have to
 * travel as data, whereas names, operators and types become part of the SQL text and are held to
 * strict forms. The static readers at the end turn a result into lists that can be compared.
 */
using Microsoft.Data.Sqlite;
using Tumblewords.Game.Bonus;

namespace Tumblewords.Game.Tests.Bonus;

public sealed class DictionaryConnectionTests : IDisposable
{
    /// <summary>
    /// Pasted into a statement this would close the string and drop the table; here it must be
    /// stored and found again like any other name.
    /// </summary>
    private const string SQL_NAME = "Robert'); DROP TABLE people;--";

    private readonly TestWorld world = new();
    private readonly DictionaryConnection helper;

    public DictionaryConnectionTests()
    {
        var path = Path.Combine(world.DataDirectory, "builders.db");
        // Without pooling, closing the connection releases the database file at once instead of
        // keeping it open for reuse.
        helper = new DictionaryConnection($"Data Source={path};Pooling=False", world.Log);
        // Names and types are matched by position. The rows that follow have rising ids and
        // falling ages, so conditions on id and on age pick different rows.
        helper.CreateTable("people", ["id", "name", "age"], ["INTEGER", "TEXT", "INTEGER"]);
        helper.InsertValues("people", [1, "ann", 30]);
        helper.InsertValues("people", [2, SQL_NAME, 20]);
        helper.InsertValues("people", [3, "bob", 10]);
    }

    /// <summary>
    /// Pairs the start of the expected message with a call that must be refused. Each call takes
    /// the helper as a parameter because this data is static and is made without a test instance.
    /// </summary>
    public static TheoryData<string, Func<DictionaryConnection, object?>> RefusedCalls => new()
    {
        { "values.Length!=fieldCount", h => h.InsertValues("people", [4, "cy"]) },
        { "colNames.Length!=colValues.Length", h => h.UpdateValues("people", ["name", "age"], ["cy"], "id", "=", 1) },
        { DictionaryConnection.CONDITION_LISTS_MISMATCH, h => h.DeleteValuesOR("people", ["id"], ["="], [1, 2]) },
        { DictionaryConnection.CONDITION_LISTS_MISMATCH, h => h.DeleteValuesOR("people", ["id"], ["=", "<"], [1]) },
        { DictionaryConnection.CONDITION_LISTS_MISMATCH, h => h.DeleteValuesAND("people", ["id", "age"], ["="], [1, 2]) },
        { DictionaryConnection.CONDITION_LISTS_MISMATCH, h => h.ReadTable("people", ["name"], ["id"], ["=", "="], [1]) },
        { "not a plain identifier: \"people; DROP TABLE people\"", h => h.ReadFullTable("people; DROP TABLE people") },
        { "not a plain identifier: \"people\"--\"", h => h.InsertValues("people\"--", [4, "cy", 1]) },
        { "not a plain identifier: \"1id\"", h => h.DeleteValuesAND("people", ["1id"], ["="], [1]) },
        { "not a plain identifier: \"na me\"", h => h.ReadTable("people", ["na me"], [], [], []) },
        { "not a plain identifier: \"age\n\"", h => h.UpdateValues("people", ["age\n"], [5], "id", "=", 1) },
        { "not a plain identifier: \"id OR 1=1\"", h => h.UpdateValues("people", ["age"], [5], "id OR 1=1", "=", 1) },
        { "not a plain identifier: \"\"", h => h.DeleteValuesOR("people", [""], ["="], [1]) },
        { "not an allowed comparison operator: \"= 1 OR 1 =\"", h => h.DeleteValuesOR("people", ["id"], ["= 1 OR 1 ="], [1]) },
        { "not an allowed comparison operator: \"IS\"", h => h.UpdateValues("people", ["age"], [5], "id", "IS", 1) },
        { "not an allowed comparison operator: \"IN\"", h => h.ReadTable("people", ["name"], ["id"], ["IN"], [1]) },
        { "not an allowed comparison operator: \" = \"", h => h.DeleteValuesAND("people", ["id"], [" = "], [1]) },
        { "not a plain type name: \"TEXT); DROP TABLE people; --\"", h => h.CreateTable("t", ["a"], ["TEXT); DROP TABLE people; --"]) },
        { "a deletion needs at least one condition", h => h.DeleteValuesAND("people", [], [], []) },
    };

    public void Dispose()
    {
        // Closed first, because the database file lies in the data directory of the world disposed
        // next.
        helper.CloseConnection();
        world.Dispose();
    }

    [Fact]
    public void ValuesAreStoredAndComparedAsTheyAreNeverAsSql()
    {
        // The name serves as the comparison value here: only row 2 matches, and its age goes from
        // 20 to 40.
        helper.UpdateValues("people", ["age"], [40], "name", "=", SQL_NAME);

        Assert.Equal([(1, "ann", 30), (2, SQL_NAME, 40), (3, "bob", 10)], Rows(helper.ReadFullTable("people")!));
        Assert.Equal([SQL_NAME], Names(helper.ReadTable("people", ["name"], ["age", "name"], [">=", "="], [40, SQL_NAME])!));
    }

    [Theory]
    [InlineData("=", new[] { 2 })]
    [InlineData("<>", new[] { 1, 3 })]
    [InlineData("!=", new[] { 1, 3 })]
    [InlineData("<", new[] { 1 })]
    [InlineData("<=", new[] { 1, 2 })]
    [InlineData(">", new[] { 3 })]
    [InlineData(">=", new[] { 2, 3 })]
    public void EachComparisonOperatorSelectsItsRows(string operation, int[] ids) =>
        Assert.Equal(ids, Ids(helper.ReadTable("people", ["id"], ["id"], [operation], [2])!));

    [Theory]
    [InlineData("LIKE")]
    [InlineData("like")]
    public void LikeMatchesAPatternInEitherLetterCase(string operation) =>
        Assert.Equal([2, 3], Ids(helper.ReadTable("people", ["id"], ["name"], [operation], ["%o%"])!));

    [Fact]
    public void DeletionsJoinTheirConditionsWithOrAndWithAnd()
    {
        // Row 1 has an age of exactly 30, so id = 1 holds but age > 30 does not, and nothing goes.
        // Joined with OR, this would delete row 1.
        helper.DeleteValuesAND("people", ["id", "age"], ["=", ">"], [1, 30]);
        Assert.Equal([1, 2, 3], Ids(helper.ReadTable("people", ["id"], [], [], [])!));

        // Row 1 goes by its id and row 2 by its age of 20; row 3, aged 10, meets neither
        // condition.
        helper.DeleteValuesOR("people", ["id", "age"], ["=", ">"], [1, 15]);
        Assert.Equal([3], Ids(helper.ReadTable("people", ["id"], [], [], [])!));

        helper.DeleteValuesAND("people", ["id", "age"], ["=", "<="], [3, 10]);
        Assert.Empty(Ids(helper.ReadFullTable("people")!));
    }

    [Fact]
    public void TheFirstColumnOfACreatedTableIsItsPrimaryKey()
    {
        // Id 1 is already taken by ann, so the insertion breaks the key's uniqueness.
        Assert.Throws<SqliteException>(() => helper.InsertValues("people", [1, "again", 1]));
    }

    [Theory]
    [MemberData(nameof(RefusedCalls))]
    public void ARefusedCallSaysWhyAndRunsNothing(string message, Func<DictionaryConnection, object?> call)
    {
        // ThrowsAny is needed because refusals come as two types: SqliteException for the length
        // checks and ArgumentException for others. The next line limits them to these two.
        var error = Assert.ThrowsAny<Exception>(() => call(helper));

        Assert.True(error is SqliteException or ArgumentException, error.GetType().Name);
        Assert.StartsWith(message, error.Message, StringComparison.Ordinal);
        // Reading the table back shows that it still exists and holds its three rows; the ages
        // then show that no update got through.
        Assert.Equal([1, 2, 3], Ids(helper.ReadFullTable("people")!));
        Assert.Equal([10, 20, 30], Rows(helper.ReadFullTable("people")!).Select(r => r.Age).Order());
    }

    [Fact]
    public void TheLengthChecksAreSqliteErrors()
    {
        // Throws accepts the exact type only, so an ArgumentException for a wrong count would fail
        // here.
        Assert.Throws<SqliteException>(() => helper.InsertValues("people", [4]));
        Assert.Throws<SqliteException>(() => helper.DeleteValuesOR("people", ["id"], [], [1]));
    }

    [Theory]
    [InlineData("URI=file:/nowhere/bonus.db")]
    [InlineData("Data Source=/nowhere/bonus.db;Mode=ReadOnly")]
    public void AFailedOpeningIsLoggedAndLeavesNoConnection(string connectionString)
    {
        // The first string has a keyword this library does not know, the second asks for a missing
        // file read-only. Neither may throw out of the constructor; the failure goes to the log,
        // whose prefix means that opening the database failed.
        var closed = new DictionaryConnection(connectionString, world.Log);

        Assert.False(closed.IsOpen);
        Assert.StartsWith("打开数据库失败: ", world.Log.Lines[^1], StringComparison.Ordinal);
        // Without a connection these calls return null and do not throw, so callers have to check
        // the result.
        Assert.Null(closed.ExecuteQuery("SELECT 1"));
        Assert.Null(closed.ReadFullTable("people"));
        Assert.Null(closed.Prepare("SELECT 1"));
    }

    [Fact]
    public void ClosingClosesTheLastReaderAndForgetsIt()
    {
        // Left unread and open on purpose, so that closing the connection has a live reader to
        // deal with.
        var reader = helper.ReadFullTable("people")!;

        helper.CloseConnection();

        Assert.True(reader.IsClosed);
        Assert.Null(helper.DataReader);
        Assert.False(helper.IsOpen);
        Assert.Null(helper.ExecuteQuery("SELECT 1"));
    }

    [Fact]
    public void APreparedStatementRunsAgainWithNewValues()
    {
        var command = helper.Prepare("SELECT name FROM people WHERE id = $id", "$id")!;

        // Prepare made the parameter from the name passed to it, so a new run needs only another
        // value in the same place.
        command.Parameters[0].Value = 1;
        Assert.Equal(["ann"], Names(helper.ExecuteQuery(command)!));
        command.Parameters[0].Value = 3;
        Assert.Equal(["bob"], Names(helper.ExecuteQuery(command)!));
    }

    /// <summary>
    /// Reads columns by position as id, name and age, so it suits only results with these three in
    /// that order. The reader is left open.
    /// </summary>
    private static List<(long Id, string Name, long Age)> Rows(SqliteDataReader reader)
    {
        var rows = new List<(long, string, long)>();
        while (reader.Read())
        {
            rows.Add((reader.GetInt64(0), reader.GetString(1), reader.GetInt64(2)));
        }

        return rows;
    }

    private static List<int> Ids(SqliteDataReader reader)
    {
        var ids = new List<int>();
        while (reader.Read())
        {
            ids.Add(reader.GetInt32(0));
        }

        // Sorted, so that the tests do not depend on the order in which the database returns rows.
        ids.Sort();
        return ids;
    }

    /// <summary>
    /// Takes the name from column 0 and keeps the reader's order, so the query has to select the
    /// name first.
    /// </summary>
    private static List<string> Names(SqliteDataReader reader)
    {
        var names = new List<string>();
        while (reader.Read())
        {
            names.Add(reader.GetString(0));
        }

        return names;
    }
}
