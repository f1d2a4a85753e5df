using System.Globalization;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace DouDiZhu.LocalPlatform;

/// <summary>
/// The one SQLite store behind the sockets and the HTTP API. Statements are interpolated strings whose holes
/// become parameters, so no value can change what a statement does. Rows are read by <see cref="Rows"/>.
/// </summary>
public sealed class Database : IDisposable
{
    private readonly SqliteConnection _connection;
    private readonly Lock _gate;
    private readonly List<Action> _afterCommit = [];
    private int _depth;

    /// <param name="file">Null keeps the store in memory.</param>
    /// <param name="gate">Held for every statement and for the whole of a transaction.</param>
    public Database(string? file, Lock gate)
    {
        _gate = gate;
        if (file is not null && !File.Exists(file))
            Secrets.OpenPrivateFile(file, FileMode.CreateNew).Dispose();
        else if (file is not null)
            WasEmpty = new FileInfo(file).Length == 0;

        var source = new SqliteConnectionStringBuilder { DataSource = file ?? ":memory:", Pooling = false };
        _connection = new SqliteConnection(source.ConnectionString);
        _connection.Open();
        Define("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA foreign_keys = ON;");
    }

    /// <summary>Whether the file was there but held nothing, so that a new store has begun in it.</summary>
    public bool WasEmpty { get; }

    /// <summary>Whether the store failed because its disk has no room left.</summary>
    public static bool IsFull(Exception failure) => failure is SqliteException { SqliteErrorCode: raw.SQLITE_FULL };

    /// <summary>Whether the store's file is not a database, or not a whole one.</summary>
    public static bool IsDamaged(Exception failure) =>
        failure is SqliteException { SqliteErrorCode: raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB };

    /// <summary>Runs fixed statements, such as a feature's CREATE TABLE IF NOT EXISTS.</summary>
    public void Define(string statements) => Run(statements, [], command => command.ExecuteNonQuery());

    /// <returns>The number of rows changed.</returns>
    public int Execute(FormattableString sql) => Run(sql, command => command.ExecuteNonQuery());

    /// <returns>The new row's id.</returns>
    public long Insert(FormattableString sql)
    {
        lock (_gate)
        {
            Execute(sql);
            return Find<long>($"SELECT last_insert_rowid()");
        }
    }

    public List<T> Query<T>(FormattableString sql) => Run(sql, command =>
    {
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(Rows.Read<T>(reader));
        return rows;
    });

    /// <summary>The first row, or the type's default when there is none.</summary>
    public T? Find<T>(FormattableString sql) => Query<T>(sql).FirstOrDefault();

    public bool Exists(FormattableString sql) => Run(sql, command => command.ExecuteScalar() is not null);

    /// <summary>Makes the change whole or, if it throws, not at all. Transactions nest.</summary>
    public T Transaction<T>(Func<T> change)
    {
        lock (_gate)
        {
            var pending = _afterCommit.Count;
            T result;
            Define("SAVEPOINT change");
            _depth++;
            try
            {
                result = change();
                Define("RELEASE change");
            }
            catch
            {
                _afterCommit.RemoveRange(pending, _afterCommit.Count - pending);

                // A full disk can make SQLite undo the whole transaction, savepoints and all, and then the failure
                // that did it is the one to pass on.
                if (IsInTransaction)
                    Define("ROLLBACK TO change; RELEASE change");
                throw;
            }
            finally
            {
                _depth--;
            }

            if (_depth == 0)
                RunAfterCommit();
            return result;
        }
    }

    public void Transaction(Action change) => Transaction(() =>
    {
        change();
        return true;
    });

    /// <summary>Runs the action once the running transaction has committed; at once if there is none.</summary>
    public void AfterCommit(Action action) => Transaction(() => _afterCommit.Add(action));

    public void Dispose()
    {
        lock (_gate)
            _connection.Dispose();
    }

    private bool IsInTransaction => raw.sqlite3_get_autocommit(_connection.Handle) == 0;

    private void RunAfterCommit()
    {
        var actions = _afterCommit.ToArray();
        _afterCommit.Clear();
        foreach (var action in actions)
            action();
    }

    private T Run<T>(FormattableString sql, Func<SqliteCommand, T> run)
    {
        var names = Enumerable.Range(0, sql.ArgumentCount).Select(index => (object)ParameterName(index)).ToArray();
        return Run(string.Format(CultureInfo.InvariantCulture, sql.Format, names), sql.GetArguments(), run);
    }

    private T Run<T>(string text, object?[] values, Func<SqliteCommand, T> run)
    {
        lock (_gate)
        {
            using var command = _connection.CreateCommand();
            command.CommandText = text;
            for (var index = 0; index < values.Length; index++)
                command.Parameters.AddWithValue(ParameterName(index), Rows.ToColumn(values[index]));
            return run(command);
        }
    }

    private static string ParameterName(int index) => $"$p{index}";
}
