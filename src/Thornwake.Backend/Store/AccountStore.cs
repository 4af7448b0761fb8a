using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Thornwake.Backend;

/// <summary>How a login names its player.</summary>
internal enum LoginKind
{
    Device,
    GamesService,
}

/// <summary>Accounts and their logins in one SQLite file, which is opened on first use and never repaired.</summary>
internal sealed class AccountStore(string path, bool waitsForDisk) : IDisposable
{
    /// <summary>Covers the tables and the form of <see cref="Account"/>; raise it with any change to either.</summary>
    public const int SchemaVersion = 1;

    // "Thwk", so that another program's database is not taken for ours.
    private const int ApplicationId = 0x5468776B;

    // How long a call waits for another copy of the game to finish its own.
    private const int LockSeconds = 5;

    private const int SqlError = 1;
    private const int SqlReadOnly = 8;
    private const int SqlCorrupt = 11;
    private const int SqlNotADatabase = 26;

    private SqliteConnection? connection;
    private bool isChecked;

    // Whether the call has got as far as changing the file, which tells a file that cannot be written from one that
    // cannot be read; and whether there was no file to open, so that nothing can have been saved yet.
    private bool isWriting;
    private bool isCreating;

    /// <summary>Runs work under the file's write lock and commits it; if it throws, nothing has changed.</summary>
    /// <exception cref="StoreFailure">The file cannot be used.</exception>
    public T Transact<T>(Func<T> work) => Locked(transaction =>
    {
        var result = work();
        isWriting = true;
        transaction.Commit();
        return result;
    });

    /// <summary>Makes the file take a change and takes it back, so that a store that cannot keep one is found out
    /// before it is played on. The file is left as it was.</summary>
    /// <exception cref="StoreFailure">The file cannot be used.</exception>
    public void CheckWritable() => Locked(transaction =>
    {
        Write("CREATE TABLE probe (x)");
        transaction.Rollback();
        return true;
    });

    public bool Holds(string id) => Query("SELECT 1 FROM accounts WHERE id = $1", id) is not null;

    public Account Load(string id)
    {
        try
        {
            return Wire.Read<Account>(Query("SELECT document FROM accounts WHERE id = $1", id) as string ?? "");
        }
        catch (JsonException error)
        {
            throw new StoreFailure(StoreFailure.Damaged, error);
        }
    }

    /// <summary>An account that has not changed costs no write.</summary>
    public void Save(Account account) => Write(
        "INSERT INTO accounts VALUES ($1, $2) ON CONFLICT (id) DO UPDATE SET document = $2 WHERE document <> $2",
        account.Id,
        Wire.Write(account));

    public string? FindLogin(LoginKind kind, string key) =>
        Query("SELECT account FROM logins WHERE kind = $1 AND key = $2", kind.ToString(), key) as string;

    /// <summary>The account whose energy was counted last, which is the one played most recently; null when
    /// there is none.</summary>
    public string? LastPlayed() => Query("""
        SELECT id FROM accounts ORDER BY julianday(json_extract(document, '$.EnergyCountedTo')) DESC, rowid DESC
        """) as string;

    /// <summary>The newest login of this kind to the account played last, which is the one that signing in joins.</summary>
    public string? LastPlayedLogin(LoginKind kind) => LastPlayed() is { } id
        ? Query("SELECT key FROM logins WHERE kind = $1 AND account = $2 ORDER BY rowid DESC", kind.ToString(), id) as string
        : null;

    public void AddLogin(LoginKind kind, string key, string id) =>
        Write("INSERT INTO logins VALUES ($1, $2, $3)", kind.ToString(), key, id);

    public void Dispose()
    {
        connection?.Dispose();
        connection = null;
        isChecked = false;
    }

    private T Locked<T>(Func<SqliteTransaction, T> work)
    {
        (isWriting, isCreating) = (false, false);
        try
        {
            using var transaction = (connection ?? Open()).BeginTransaction(deferred: false);
            CheckSchema();
            return work(transaction);
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            // A connection that the system opened read-only stays so: the next call opens the file again.
            Dispose();
            int code = (error as SqliteException)?.SqliteErrorCode ?? 0;
            throw new StoreFailure(
                code is SqlError or SqlCorrupt or SqlNotADatabase ? StoreFailure.Damaged
                : isCreating ? StoreFailure.Uncreatable
                : isWriting || code is SqlReadOnly ? StoreFailure.Unwritable
                : StoreFailure.Unreadable,
                error);
        }
    }

    private void Write(string sql, params ReadOnlySpan<string> values)
    {
        isWriting = true;
        Query(sql, values);
    }

    private SqliteConnection Open()
    {
        string file = Path.GetFullPath(path);
        isCreating = !Path.Exists(file) || (File.Exists(file) && new FileInfo(file).Length == 0);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var address = new SqliteConnectionStringBuilder { DataSource = file, Pooling = false, DefaultTimeout = LockSeconds };
        connection = new SqliteConnection(address.ConnectionString);
        isWriting = isCreating;
        connection.Open();
        Query(waitsForDisk ? "PRAGMA synchronous = EXTRA" : "PRAGMA synchronous = OFF");
        return connection;
    }

    // Asked in every transaction, since a newer copy of the game may upgrade the file while this one runs.
    private void CheckSchema()
    {
        var (owner, version) = (Query("PRAGMA application_id"), Query("PRAGMA user_version"));
        if (owner is 0L && version is 0L && Query("SELECT 1 FROM sqlite_schema") is null)
        {
            Write($"""
                CREATE TABLE accounts (id TEXT PRIMARY KEY, document TEXT NOT NULL) STRICT;
                CREATE TABLE logins (
                    kind TEXT, key TEXT, account TEXT NOT NULL REFERENCES accounts, PRIMARY KEY (kind, key)) STRICT;
                PRAGMA application_id = {ApplicationId};
                PRAGMA user_version = {SchemaVersion};
                """);
        }
        else if (owner is (long)ApplicationId && version is > (long)SchemaVersion)
        {
            throw new StoreFailure(StoreFailure.Newer);
        }
        else if (owner is not (long)ApplicationId || version is not (long)SchemaVersion ||
            (!isChecked && Query("PRAGMA integrity_check") is not "ok"))
        {
            throw new StoreFailure(StoreFailure.Damaged);
        }

        isChecked = true;
    }

    /// <summary>Runs SQL with its values bound to $1, $2 and so on, and gives the first cell of the result.</summary>
    private object? Query(string sql, params ReadOnlySpan<string> values)
    {
        using var command = connection!.CreateCommand();
        command.CommandText = sql;
        for (int i = 0; i < values.Length; i++)
        {
            command.Parameters.AddWithValue($"${i + 1}", values[i]);
        }

        return command.ExecuteScalar();
    }
}
