using Microsoft.Data.Sqlite;

namespace Platform;

/// <summary>
/// Keeps values in one SQLite file. Every Set and Delete is a single statement committed on its own in WAL mode
/// with full sync, so a crash at any moment leaves each key with either its complete old or its complete new
/// value. One connection and its prepared commands live as long as the store; use it from one thread.
/// A file that is not a readable SQLite database is moved aside, never overwritten, and a fresh one started.
/// </summary>
public sealed class SqliteStorage : IKeyValueStorage
{
    // Result codes for "this file is not a database" and "the database image is malformed".
    const int SqliteNotADatabase = 26;
    const int SqliteCorrupt = 11;

    // Files SQLite keeps beside the database; they belong to it and move with it.
    static readonly string[] SiblingSuffixes = { "-wal", "-shm", "-journal" };

    readonly SqliteConnection connection;
    readonly SqliteCommand hasCommand;
    readonly SqliteCommand getCommand;
    readonly SqliteCommand setCommand;
    readonly SqliteCommand deleteCommand;
    readonly SqliteCommand checkpointCommand;
    bool disposed;

    static SqliteStorage() => SQLitePCL.Batteries_V2.Init();

    readonly IDeviceClock clock;

    public string FilePath { get; }

    /// <param name="clock">Stamps the name of a file moved aside; the system's clock when none is given.</param>
    public SqliteStorage(string filePath, IDeviceClock? clock = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        this.clock = clock ?? new SystemDeviceClock();
        FilePath = Path.GetFullPath(filePath);
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);

        connection = OpenReadable();
        hasCommand = Prepare("SELECT 1 FROM kv WHERE key = $key", "$key");
        getCommand = Prepare("SELECT value FROM kv WHERE key = $key", "$key");
        setCommand = Prepare("INSERT INTO kv (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value", "$key", "$value");
        deleteCommand = Prepare("DELETE FROM kv WHERE key = $key", "$key");
        checkpointCommand = Prepare("PRAGMA wal_checkpoint(TRUNCATE)");
    }

    public bool Has(string key) => Run(hasCommand, key).ExecuteScalar() != null;

    public string? Get(string key) => (string?)Run(getCommand, key).ExecuteScalar();

    public void Set(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var command = Run(setCommand, key);
        command.Parameters[1].Value = value;
        command.ExecuteNonQuery();
    }

    public bool Delete(string key) => Run(deleteCommand, key).ExecuteNonQuery() > 0;

    public void Flush()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        checkpointCommand.ExecuteNonQuery();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        hasCommand.Dispose();
        getCommand.Dispose();
        setCommand.Dispose();
        deleteCommand.Dispose();
        checkpointCommand.Dispose();
        // The last connection to close checkpoints the log and removes the -wal and -shm files.
        connection.Dispose();
    }

    internal string JournalMode => (string)Scalar("PRAGMA journal_mode")!;

    /// <summary>0 off, 1 normal, 2 full, 3 extra.</summary>
    internal long Synchronous => (long)Scalar("PRAGMA synchronous")!;

    SqliteConnection OpenReadable()
    {
        // Checked before SQLite opens the file, since SQLite discards -wal and -shm files it cannot use.
        if (HasForeignHeader(FilePath))
            MoveAside("it does not start with an SQLite header");
        try
        {
            return Open();
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteNotADatabase or SqliteCorrupt)
        {
            MoveAside(e.Message);
            return Open();
        }
    }

    static bool HasForeignHeader(string file)
    {
        if (!File.Exists(file)) return false;
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        // SQLite makes an empty file into a new database.
        if (stream.Length == 0) return false;
        Span<byte> header = stackalloc byte[100];
        int read = stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
        return read < header.Length || !header[..16].SequenceEqual("SQLite format 3\0"u8);
    }

    void MoveAside(string reason)
    {
        string aside = AsideName.Free(FilePath, clock.UtcNow,
            name => File.Exists(name) || SiblingSuffixes.Any(suffix => File.Exists(name + suffix)));
        File.Move(FilePath, aside);
        foreach (var suffix in SiblingSuffixes)
            if (File.Exists(FilePath + suffix))
                File.Move(FilePath + suffix, aside + suffix);
        Log.Error($"Storage file {FilePath} is not a readable SQLite database ({reason}); moved it to {aside} and started a fresh database.");
    }

    SqliteConnection Open()
    {
        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = FilePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // Unpooled, so closing releases the file and no pooled handle can outlive a move aside.
            Pooling = false,
        }.ToString();
        var opened = new SqliteConnection(connectionString);
        try
        {
            opened.Open();
            using var setup = opened.CreateCommand();
            // journal_mode reads the file header, so an unreadable file fails here before anything is written.
            setup.CommandText = """
                PRAGMA journal_mode = WAL;
                PRAGMA synchronous = FULL;
                CREATE TABLE IF NOT EXISTS kv (key TEXT PRIMARY KEY NOT NULL, value TEXT NOT NULL);
                SELECT count(*) FROM kv;
                """;
            setup.ExecuteNonQuery();
            return opened;
        }
        catch
        {
            opened.Dispose();
            throw;
        }
    }

    SqliteCommand Prepare(string sql, params string[] parameterNames)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameterNames)
            command.Parameters.Add(name, SqliteType.Text);
        command.Prepare();
        return command;
    }

    SqliteCommand Run(SqliteCommand command, string key)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        ArgumentNullException.ThrowIfNull(key);
        command.Parameters[0].Value = key;
        return command;
    }

    object? Scalar(string sql)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
