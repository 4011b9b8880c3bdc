/*
 * Checks what only the file-backed store promises: persistence, write-ahead logging, SQL-proof
 * keys, clean closing and recovery from an unreadable file. Tests act through SqliteStorage and
 * then look at the result from outside, through a separate raw connection or the files on disk.
 * The store normally works on store.db in a temp folder, and files it sets aside appear next to it
 * with an .unreadable- suffix. Tests that provoke such a move add a log sink and remove it in a
 * finally block, since Log is shared.
 */
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;

namespace Platform.Tests;

public sealed class SqliteStorageTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly string path;

    public SqliteStorageTests() => path = folder.File("store.db");

    public void Dispose() => folder.Dispose();

    /// <summary>A second connection of its own, as another program would open the file.</summary>
    static SqliteConnection OpenSeparately(string file)
    {
        // Without pooling, disposing the connection really closes the file. A pooled one would
        // keep its handle and could hold up the folder's deletion.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>
    /// SQLite integers arrive as long, which is why callers compare with 2L or 42L.
    /// </summary>
    static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    /// <summary>
    /// The pattern also matches the -wal and -shm companions of a moved database, so one move can
    /// yield three names.
    /// </summary>
    string[] MovedAside() => Directory.GetFiles(folder.Path, "store.db.unreadable-*");

    [Fact]
    public void Values_persist_across_reopen_in_a_folder_created_on_demand()
    {
        // Neither saves nor slot 1 exists yet, so the store has to create both levels.
        string nested = Path.Combine(folder.Path, "saves", "slot 1", "store.db");
        using (var storage = new SqliteStorage(nested))
        {
            storage.Set("gold", "100");
            storage.Set("gold", "250");
            storage.Set("name", "용사");
            storage.Set("temporary", "x");
            storage.Delete("temporary");
            storage.Set("empty", "");
        }

        using var reopened = new SqliteStorage(nested);
        Assert.Equal("250", reopened.Get("gold"));
        Assert.Equal("용사", reopened.Get("name"));
        Assert.Equal("", reopened.Get("empty"));
        Assert.False(reopened.Has("temporary"));
        // Reopening a healthy file must not set it aside.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(nested)!, "*.unreadable-*"));
    }

    [Fact]
    public void The_file_is_in_wal_mode_and_the_connection_syncs_fully()
    {
        using var storage = new SqliteStorage(path);
        storage.Set("k", "v");

        Assert.Equal("wal", storage.JournalMode);
        // In SQLite's numbering 2 is FULL. The setting belongs to a connection, so it is read from
        // the store itself, while WAL mode is recorded in the file and visible to the other
        // connection below.
        Assert.Equal(2L, storage.Synchronous);
        using var other = OpenSeparately(path);
        Assert.Equal("wal", Scalar(other, "PRAGMA journal_mode"));
    }

    [Fact]
    public void Keys_and_values_with_sql_in_them_are_stored_as_plain_text()
    {
        const string dropKey = "'); DROP TABLE kv;--";
        const string deleteValue = "x'); DELETE FROM kv;--";
        using var storage = new SqliteStorage(path);
        storage.Set("kept", "still here");
        storage.Set(dropKey, deleteValue);
        storage.Set("\" OR 1=1 --", "quoted");

        Assert.Equal(deleteValue, storage.Get(dropKey));
        Assert.Equal("still here", storage.Get("kept"));
        Assert.False(storage.Has("' OR '1'='1"));
        Assert.True(storage.Delete(dropKey));
        Assert.Equal("quoted", storage.Get("\" OR 1=1 --"));

        using var other = OpenSeparately(path);
        // Three keys were set and one deleted, which leaves two. Had the text run as SQL, the
        // table would be gone or the count lower.
        Assert.Equal(2L, Scalar(other, "SELECT count(*) FROM kv"));
    }

    [Fact]
    public void Flush_checkpoints_the_log_into_the_database_file()
    {
        using var storage = new SqliteStorage(path);
        for (int i = 0; i < 50; i++) storage.Set("key " + i, new string('v', 1000));
        Assert.True(new FileInfo(path + "-wal").Length > 0);

        storage.Flush();

        // A length of zero shows that the log was truncated too; a checkpoint that only copies
        // pages leaves the file at its old size.
        Assert.Equal(0, new FileInfo(path + "-wal").Length);
        Assert.Equal(new string('v', 1000), storage.Get("key 49"));
    }

    [Fact]
    public void Dispose_closes_the_file_cleanly()
    {
        var storage = new SqliteStorage(path);
        storage.Set("k", "v");
        storage.Dispose();

        // A clean close of the last connection folds the log back and removes it.
        Assert.False(File.Exists(path + "-wal"));
        Assert.False(File.Exists(path + "-shm"));
        using var other = OpenSeparately(path);
        Assert.Equal("v", Scalar(other, "SELECT value FROM kv WHERE key = 'k'"));
    }

    /// <summary>
    /// Builds the damaged contents for one case. The seed is fixed, so each run gets the same
    /// bytes, and the real database is made at scratch to keep the path under test untouched.
    /// </summary>
    static byte[] Unreadable(string kind, string scratch)
    {
        var random = new Random(7);
        byte[] Bytes(int count) { var bytes = new byte[count]; random.NextBytes(bytes); return bytes; }
        byte[] RealDatabase()
        {
            // The store must be closed before the read, so that its log has been folded into the
            // main file.
            using (var storage = new SqliteStorage(scratch)) storage.Set("k", "v");
            return File.ReadAllBytes(scratch);
        }
        // A SQLite header is 100 bytes long: 20 bytes cut it short, while 100 real bytes plus 8092
        // random ones keep it valid and damage only what follows, 8192 bytes in all.
        return kind switch
        {
            "random bytes" => Bytes(8192),
            "plain text" => "{ \"gold\": 100 }\n"u8.ToArray(),
            "truncated header" => RealDatabase()[..20],
            "header then garbage" => [.. RealDatabase()[..100], .. Bytes(8092)],
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
    }

    // A foreign header is caught before SQLite touches the files beside it; damage past the header only SQLite
    // finds, and it has discarded the -wal and -shm files it could not use by then.
    [Theory]
    [InlineData("random bytes", true)]
    [InlineData("plain text", true)]
    [InlineData("truncated header", true)]
    [InlineData("header then garbage", false)]
    public void An_unreadable_file_is_moved_aside_and_a_fresh_store_started(string kind, bool siblingsKept)
    {
        byte[] contents = Unreadable(kind, folder.File("scratch.db"));
        byte[] wal = [1, 2, 3, 4];
        byte[] shm = [5, 6, 7];
        File.WriteAllBytes(path, contents);
        File.WriteAllBytes(path + "-wal", wal);
        File.WriteAllBytes(path + "-shm", shm);
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            using (var storage = new SqliteStorage(path))
            {
                // The old contents are not salvaged; the store starts empty and usable.
                Assert.Null(storage.Get("k"));
                storage.Set("fresh", "start");
            }

            string aside = Assert.Single(MovedAside(), f => !f.EndsWith("-wal") && !f.EndsWith("-shm"));
            // Fourteen digits are a date and time down to the second, as in 20260102030405.
            Assert.Matches(new Regex(@"store\.db\.unreadable-\d{14}$"), aside);
            Assert.Equal(contents, File.ReadAllBytes(aside));
            if (siblingsKept)
            {
                Assert.Equal(wal, File.ReadAllBytes(aside + "-wal"));
                Assert.Equal(shm, File.ReadAllBytes(aside + "-shm"));
            }
            // Exactly one error is logged, and it names both the original path and the new one, so
            // a user can find the old data.
            var error = Assert.Single(log.Lines, l => l.Level == LogLevel.Error);
            Assert.Contains(path, error.Message);
            Assert.Contains(aside, error.Message);

            using var reopened = new SqliteStorage(path);
            Assert.Equal("start", reopened.Get("fresh"));
            // Three names are the database with its two companions, one is the database alone. The
            // count also shows that the reopening moved nothing further.
            Assert.Equal(siblingsKept ? 3 : 1, MovedAside().Length);
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }

    [Fact]
    public void Files_moved_aside_in_one_second_each_keep_their_own_utc_stamped_name()
    {
        // The offset of minus five hours would turn the stamp into 20260101220405 if local time
        // were used; the expected name carries the clock's time unshifted.
        var clock = new ManualDeviceClock(new DateTime(2026, 1, 2, 3, 4, 5), TimeSpan.FromHours(-5));
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            for (int i = 1; i <= 2; i++)
            {
                // The second round overwrites the fresh database left by the first, so the store
                // meets a bad file again while the clock stands still.
                File.WriteAllText(path, $"not a database {i}");
                new SqliteStorage(path, clock).Dispose();
            }
        }
        finally
        {
            Log.RemoveSink(log);
        }

        var stamped = path + ".unreadable-20260102030405";
        // The second file gets -2 because the plain name is taken; neither replaces the other.
        Assert.Equal([stamped, stamped + "-2"], MovedAside().Order(StringComparer.Ordinal));
        Assert.Equal("not a database 1", File.ReadAllText(stamped));
        Assert.Equal("not a database 2", File.ReadAllText(stamped + "-2"));
    }

    [Fact]
    public void A_readable_database_that_fails_to_open_is_left_in_place()
    {
        // This is a valid SQLite file whose kv table lacks the key and value columns the store
        // uses. Opening must fail, and the user's row must survive.
        using (var other = OpenSeparately(path))
        using (var command = other.CreateCommand())
        {
            command.CommandText = "CREATE TABLE kv (k INTEGER); INSERT INTO kv VALUES (42);";
            command.ExecuteNonQuery();
        }

        Assert.Throws<SqliteException>(() => new SqliteStorage(path));

        Assert.Empty(MovedAside());
        using var again = OpenSeparately(path);
        Assert.Equal(42L, Scalar(again, "SELECT k FROM kv"));
    }
}
