using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Tumblewords.Engine.Hosting;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Bonus;

/// <summary>
/// One SQLite connection with the last statement run on it and that statement's reader.
/// The statement builders take table and column names from the calling code: a name must be a
/// plain identifier (a letter or underscore, then letters, digits or underscores) and a comparison
/// operator one of <see cref="ComparisonOperators"/>; anything else is refused with an
/// <see cref="ArgumentException"/> before any SQL is made. Every value is bound as a parameter,
/// so no name or value can change what a statement does.
/// </summary>
public sealed partial class DictionaryConnection
{
    public const string VALUES_COUNT_MISMATCH = "values.Length!=fieldCount";
    public const string NAMES_VALUES_MISMATCH = "colNames.Length!=colValues.Length";

    public const string CONDITION_LISTS_MISMATCH =
        "colNames.Length!=colValues.Length || operations.Length!=colNames.Length || operations.Length!=colValues.Length";

    /// <summary>The comparison operators a condition may use (LIKE in any letter case).</summary>
    public static readonly IReadOnlyList<string> ComparisonOperators = ["=", "<>", "!=", "<", "<=", ">", ">=", "LIKE"];

    // SQLite's generic error code: the builders' argument checks report themselves as SQLite errors.
    private const int SQLITE_ERROR = 1;

    private readonly List<SqliteCommand> preparedCommands = [];
    private SqliteConnection? dbConnection;
    private SqliteCommand? dbCommand;
    private SqliteDataReader? dataReader;
    private bool commandIsPrepared;

    /// <summary>
    /// Opens the connection. A failure is written to the debug log and leaves the helper without a
    /// connection; it is not raised further.
    /// </summary>
    public DictionaryConnection(string connectionString, ILog log)
    {
        SqliteConnection? connection = null;
        try
        {
            connection = new SqliteConnection(connectionString);
            connection.Open();

            // SQLite reads the file only when it first needs the schema; asking for it here makes a
            // file that is no database fail now, while opening, instead of at the first lookup.
            using var probe = connection.CreateCommand();
            probe.CommandText = "SELECT count(*) FROM sqlite_master";
            probe.ExecuteScalar();
            dbConnection = connection;
        }
        catch (Exception e) when (e is SqliteException or ArgumentException or InvalidOperationException)
        {
            connection?.Dispose();
            log.Write(LogLines.OPEN_FAILED + e.Message);
        }
    }

    public bool IsOpen => dbConnection != null;

    /// <summary>The reader of the last statement run, or null.</summary>
    public SqliteDataReader? DataReader => dataReader;

    /// <summary>Runs one statement without parameters; null when there is no open connection.</summary>
    public SqliteDataReader? ExecuteQuery(string queryString) => ExecuteQuery(queryString, []);

    /// <summary>Runs one statement whose values are bound to the parameters $p0, $p1, … in order.</summary>
    public SqliteDataReader? ExecuteQuery(string queryString, IReadOnlyList<object?> values)
    {
        if (dbConnection == null)
        {
            return null;
        }

        ReleaseLast();
        var command = dbConnection.CreateCommand();
        command.CommandText = queryString;
        for (var i = 0; i < values.Count; i++)
        {
            command.Parameters.AddWithValue(ParameterName(i), values[i] ?? DBNull.Value);
        }

        dbCommand = command;
        commandIsPrepared = false;
        dataReader = command.ExecuteReader();
        return dataReader;
    }

    /// <summary>
    /// Runs a command made by <see cref="Prepare"/> with its current parameter values. SQLite keeps
    /// the compiled statement, so a repeated lookup costs only the search itself.
    /// </summary>
    public SqliteDataReader? ExecuteQuery(SqliteCommand prepared)
    {
        if (dbConnection == null || !preparedCommands.Contains(prepared))
        {
            return null;
        }

        ReleaseLast();
        dbCommand = prepared;
        commandIsPrepared = true;
        dataReader = prepared.ExecuteReader();
        return dataReader;
    }

    /// <summary>Compiles a statement to be run many times; null when there is no open connection.</summary>
    public SqliteCommand? Prepare(string queryString, params string[] parameterNames)
    {
        if (dbConnection == null)
        {
            return null;
        }

        var command = dbConnection.CreateCommand();
        command.CommandText = queryString;
        foreach (var name in parameterNames)
        {
            command.Parameters.Add(new SqliteParameter(name, SqliteType.Text));
        }

        command.Prepare();
        preparedCommands.Add(command);
        return command;
    }

    /// <summary>Cancels the last statement, closes its reader and the connection, and forgets all three.</summary>
    public void CloseConnection()
    {
        dbCommand?.Cancel();
        ReleaseLast();
        foreach (var command in preparedCommands)
        {
            command.Dispose();
        }

        preparedCommands.Clear();
        dbConnection?.Close();
        dbConnection?.Dispose();
        dbConnection = null;
    }

    /// <summary>Every column of every row.</summary>
    public SqliteDataReader? ReadFullTable(string tableName) => ExecuteQuery("SELECT * FROM " + Identifier(tableName));

    /// <summary>One row with the values in column order; as many values as the table has columns.</summary>
    public SqliteDataReader? InsertValues(string tableName, object?[] values)
    {
        var table = Identifier(tableName);
        var columns = ReadFullTable(tableName);
        if (columns == null)
        {
            return null;
        }

        if (values.Length != columns.FieldCount)
        {
            throw new SqliteException(VALUES_COUNT_MISMATCH, SQLITE_ERROR);
        }

        var parameters = string.Join(", ", Enumerable.Range(0, values.Length).Select(ParameterName));
        return ExecuteQuery($"INSERT INTO {table} VALUES ({parameters})", values);
    }

    /// <summary>Sets each named column to its value in the rows whose key column compares so with the key value.</summary>
    public SqliteDataReader? UpdateValues(string tableName, string[] colNames, object?[] colValues, string key, string operation,
        object? value)
    {
        if (colNames.Length != colValues.Length)
        {
            throw new SqliteException(NAMES_VALUES_MISMATCH, SQLITE_ERROR);
        }

        if (colNames.Length == 0)
        {
            throw new ArgumentException("an update needs at least one column to set", nameof(colNames));
        }

        var sql = new StringBuilder("UPDATE ").Append(Identifier(tableName)).Append(" SET ");
        for (var i = 0; i < colNames.Length; i++)
        {
            sql.Append(i > 0 ? ", " : "").Append(Identifier(colNames[i])).Append(" = ").Append(ParameterName(i));
        }

        sql.Append(" WHERE ").Append(Identifier(key)).Append(' ').Append(Operator(operation)).Append(' ')
            .Append(ParameterName(colValues.Length));
        return ExecuteQuery(sql.ToString(), [.. colValues, value]);
    }

    /// <summary>Deletes the rows for which at least one condition holds.</summary>
    public SqliteDataReader? DeleteValuesOR(string tableName, string[] colNames, string[] operations, object?[] colValues) =>
        Delete(tableName, colNames, operations, colValues, " OR ");

    /// <summary>Deletes the rows for which every condition holds.</summary>
    public SqliteDataReader? DeleteValuesAND(string tableName, string[] colNames, string[] operations, object?[] colValues) =>
        Delete(tableName, colNames, operations, colValues, " AND ");

    /// <summary>Creates the table with these columns and types; the first column is the primary key.</summary>
    public SqliteDataReader? CreateTable(string name, string[] colNames, string[] colTypes)
    {
        if (colNames.Length == 0 || colNames.Length != colTypes.Length)
        {
            throw new ArgumentException("a table needs at least one column, and one type for each column", nameof(colTypes));
        }

        var sql = new StringBuilder("CREATE TABLE ").Append(Identifier(name)).Append(" (");
        for (var i = 0; i < colNames.Length; i++)
        {
            sql.Append(i > 0 ? ", " : "").Append(Identifier(colNames[i])).Append(' ').Append(TypeName(colTypes[i]));
            if (i == 0)
            {
                sql.Append(" PRIMARY KEY");
            }
        }

        return ExecuteQuery(sql.Append(')').ToString());
    }

    /// <summary>The listed columns of the rows for which every condition holds (every row when there is none).</summary>
    public SqliteDataReader? ReadTable(string tableName, string[] items, string[] colNames, string[] operations, object?[] colValues)
    {
        CheckConditionLists(colNames, operations, colValues);
        if (items.Length == 0)
        {
            throw new ArgumentException("name at least one column to read", nameof(items));
        }

        var sql = new StringBuilder("SELECT ").Append(string.Join(", ", items.Select(Identifier)))
            .Append(" FROM ").Append(Identifier(tableName));
        if (colNames.Length > 0)
        {
            sql.Append(" WHERE ").Append(Conditions(colNames, operations, " AND "));
        }

        return ExecuteQuery(sql.ToString(), colValues);
    }

    /// <summary>A table or column name, checked to be a plain identifier and quoted.</summary>
    public static string Identifier(string name)
    {
        if (!PlainIdentifier().IsMatch(name))
        {
            throw new ArgumentException($"not a plain identifier: \"{name}\"", nameof(name));
        }

        return "\"" + name + "\"";
    }

    /// <summary>A comparison operator from the allowed list, in its canonical spelling.</summary>
    public static string Operator(string operation)
    {
        foreach (var allowed in ComparisonOperators)
        {
            if (string.Equals(operation, allowed, StringComparison.OrdinalIgnoreCase))
            {
                return allowed;
            }
        }

        throw new ArgumentException($"not an allowed comparison operator: \"{operation}\"", nameof(operation));
    }

    private static string TypeName(string type) =>
        PlainIdentifier().IsMatch(type) ? type : throw new ArgumentException($"not a plain type name: \"{type}\"", nameof(type));

    private static string ParameterName(int index) => "$p" + index.ToString(CultureInfo.InvariantCulture);

    private SqliteDataReader? Delete(string tableName, string[] colNames, string[] operations, object?[] colValues, string joiner)
    {
        CheckConditionLists(colNames, operations, colValues);
        if (colNames.Length == 0)
        {
            throw new ArgumentException("a deletion needs at least one condition", nameof(colNames));
        }

        var sql = "DELETE FROM " + Identifier(tableName) + " WHERE " + Conditions(colNames, operations, joiner);
        return ExecuteQuery(sql, colValues);
    }

    private static void CheckConditionLists(string[] colNames, string[] operations, object?[] colValues)
    {
        if (colNames.Length != colValues.Length || operations.Length != colNames.Length || operations.Length != colValues.Length)
        {
            throw new SqliteException(CONDITION_LISTS_MISMATCH, SQLITE_ERROR);
        }
    }

    private static string Conditions(string[] colNames, string[] operations, string joiner) =>
        string.Join(joiner, colNames.Select((name, i) => $"{Identifier(name)} {Operator(operations[i])} {ParameterName(i)}"));

    /// <summary>Closes the last reader, and disposes the last statement unless it is a prepared one kept for reuse.</summary>
    private void ReleaseLast()
    {
        dataReader?.Dispose();
        dataReader = null;
        if (!commandIsPrepared)
        {
            dbCommand?.Dispose();
        }

        dbCommand = null;
        commandIsPrepared = false;
    }

    // \z, not $: a name ending in a line break is no plain identifier.
    [GeneratedRegex(@"^[A-Za-z_][A-Za-z0-9_]*\z")]
    private static partial Regex PlainIdentifier();
}
