using Microsoft.Data.Sqlite;

namespace Darvix.Backend.Storage;

/// <summary>The SQLite file: held by one running copy, checked when it is opened, and never repaired or replaced.</summary>
internal sealed class Database : IDisposable
{
    private const long SchemaVersion = 1;
    private const int BusySeconds = 2;
    private const int SqliteCorrupt = 11;
    private const int SqliteFull = 13;
    private const int SqliteNotADatabase = 26;

    private const string Schema = """
        CREATE TABLE player (identity TEXT PRIMARY KEY, state TEXT NOT NULL, checksum BLOB NOT NULL) STRICT;
        CREATE TABLE receipt (id TEXT PRIMARY KEY) STRICT;
        """;

    private readonly string path;
    private readonly FileStream claim;
    private SqliteConnection? connection;
    private bool disposed;

    public Database(string path)
    {
        this.path = Path.GetFullPath(path);
        claim = Claim(this.path);
        if (Companions(this.path).FirstOrDefault(Directory.Exists) is { } folder)
        {
            claim.Dispose();
            throw FolderInPlace(folder);
        }
    }

    /// <summary>Sees each connection before its first statement; tests use it to make the storage fail.</summary>
    public Action<SqliteConnection>? Connected { get; init; }

    private SqliteConnection Connection => connection ?? throw new InvalidOperationException("No transaction is running.");

    /// <summary>Runs the work and commits it, or, if anything throws, leaves the file as it was.</summary>
    public T Transact<T>(Func<T> work)
    {
        if (disposed)
        {
            throw new Fault(ErrorCode.StorageFailed, $"The saved game {path} has been closed.");
        }

        try
        {
            if (connection is null)
            {
                Open();
            }

            return Commit(work);
        }
        catch (Exception error) when (error is not Refusal)
        {
            // Closing undoes whatever is half done, and the next call begins with a checked file.
            Close();
            if (error is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException)
            {
                throw new Fault(ErrorCode.StorageFailed, Describe(error), error);
            }

            throw;
        }
    }

    /// <summary>Runs SQL whose parameters are $1, $2 and so on, and returns the number of rows changed.</summary>
    public int Execute(string sql, params ReadOnlySpan<object> values)
    {
        using var command = Command(sql, values);
        return command.ExecuteNonQuery();
    }

    /// <summary>The columns of the first row that the query gives, if any.</summary>
    public object[]? FirstRow(string sql, params ReadOnlySpan<object> values)
    {
        using var command = Command(sql, values);
        using var reader = command.ExecuteReader();
        if (!reader.Read())
        {
            return null;
        }

        var row = new object[reader.FieldCount];
        reader.GetValues(row);
        return row;
    }

    public void Dispose()
    {
        disposed = true;
        Close();
        claim.Dispose();
    }

    // The system frees the lock when the process ends, however it ends.
    private static FileStream Claim(string path)
    {
        var lockPath = path + ".lock";
        try
        {
            new FileInfo(path).Directory?.Create();
            return new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (Exception error) when (Directory.Exists(lockPath))
        {
            throw FolderInPlace(lockPath, error);
        }
        catch (IOException error) when (File.Exists(lockPath))
        {
            throw new BackendException($"Another copy of the game is using the saved game {path}. Close it first.", error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new BackendException($"The saved game {path} cannot be written: {error.Message}", error);
        }
    }

    // The files that SQLite and this class make beside the database; a folder in the place of one fails every save.
    private static IEnumerable<string> Companions(string path) =>
        [path, path + "-wal", path + "-shm", path + ".new", path + ".check", path + ".check-wal", path + ".check-shm"];

    private static BackendException FolderInPlace(string folder, Exception? error = null) =>
        new($"{folder} is a folder, where the game keeps a file of its own. Move the folder away and start again.", error);

    private T Commit<T>(Func<T> work)
    {
        Execute("BEGIN IMMEDIATE");
        try
        {
            var result = work();
            Execute("COMMIT");
            return result;
        }
        catch (Refusal)
        {
            Execute("ROLLBACK");
            throw;
        }
    }

    private void Open()
    {
        if (!File.Exists(path))
        {
            Create();
        }

        // SQLite would take an emptied file for a new database, and delete the log beside it.
        if (new FileInfo(path).Length == 0)
        {
            throw new InvalidDataException("The file is empty.");
        }

        Check();
        Connect(path, SqliteOpenMode.ReadWrite);
        Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL");
    }

    // Checked in a copy, since SQLite writes beside any file that it opens, even read-only: it makes a log and its index, it
    // rebuilds the index, and on closing it takes the log into the file and deletes it. A damaged file and the log that a crash
    // left beside it thus stay as they were, for the player or a tool to recover.
    private void Check()
    {
        var copy = path + ".check";
        void Discard()
        {
            File.Delete(copy);
            File.Delete(copy + "-wal");
            File.Delete(copy + "-shm");
        }

        try
        {
            Discard();
            File.Copy(path, copy);
            if (File.Exists(path + "-wal"))
            {
                File.Copy(path + "-wal", copy + "-wal");
            }

            Connect(copy, SqliteOpenMode.ReadWrite);
            if (FirstRow("PRAGMA user_version") is not [SchemaVersion] || FirstRow("PRAGMA integrity_check(1)") is not ["ok"])
            {
                throw new InvalidDataException("The file fails its check.");
            }
        }
        finally
        {
            Close();
            Discard();
        }
    }

    // Made beside its place and then renamed, so that a file without the schema can only be a damaged one.
    private void Create()
    {
        var draft = path + ".new";
        File.Delete(draft);
        Connect(draft, SqliteOpenMode.ReadWriteCreate);
        Execute($"PRAGMA journal_mode = MEMORY; BEGIN; {Schema} PRAGMA user_version = {SchemaVersion}; COMMIT");
        Close();

        // A log that outlived its deleted database must not be replayed into this one.
        File.Delete(path + "-wal");
        File.Move(draft, path);
    }

    private void Connect(string file, SqliteOpenMode mode)
    {
        var settings = new SqliteConnectionStringBuilder { DataSource = file, Mode = mode, Pooling = false, DefaultTimeout = BusySeconds };
        connection = new SqliteConnection(settings.ConnectionString);
        connection.Open();
        Connected?.Invoke(connection);
    }

    private void Close()
    {
        connection?.Dispose();
        connection = null;
    }

    private SqliteCommand Command(string sql, ReadOnlySpan<object> values)
    {
        var command = Connection.CreateCommand();
        command.CommandText = sql;
        foreach (var value in values)
        {
            command.Parameters.AddWithValue($"${command.Parameters.Count + 1}", value);
        }

        return command;
    }

    private string Describe(Exception error) => error switch
    {
        _ when Companions(path).FirstOrDefault(Directory.Exists) is { } folder => FolderInPlace(folder).Message,
        InvalidDataException or SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase } =>
            $"The saved game {path} is damaged and has been left as it is: {error.Message}",
        SqliteException { SqliteErrorCode: SqliteFull } => $"The disk is full: the last action could not be saved to {path}.",
        _ => $"The saved game {path} cannot be read or written: {error.Message}",
    };
}
