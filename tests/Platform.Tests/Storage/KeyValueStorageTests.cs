/*
 * Holds the in-memory store and the SQLite store to one contract covering round trips, exact key
 * matching and refusal after disposal. Theory data crosses each store kind with the entries below,
 * and Create turns the kind name into a live store. SQLite files live in a temp folder that xUnit
 * has this class delete after each case, by which time the test has disposed its store.
 */
namespace Platform.Tests;

/// <summary>What every store must do alike: the in-memory one and the SQLite file.</summary>
public sealed class KeyValueStorageTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    IKeyValueStorage Create(string kind) => kind switch
    {
        "memory" => new MemoryStorage(),
        "sqlite" => new SqliteStorage(folder.File("store.db")),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    static readonly string[] Kinds = { "memory", "sqlite" };

    /// <summary>
    /// Each replacement differs from its first value, so the read after an overwrite cannot pass on
    /// stale data. The entries aim at text that quoting, NUL termination or a narrow encoding would
    /// damage.
    /// </summary>
    static readonly (string Key, string Value, string Replacement)[] Entries =
    {
        ("volume", "0.8", "0.5"),
        ("플레이어 이름", "용사 김철수 ⚔️", "마법사"),
        ("quote'\"key", "it's \"quoted\"", "'"),
        ("empty-value", "", "now set"),
        ("", "empty key", ""),
        ("nul\0inside", "a\0b", "\0"),
        ("long", new string('가', 100_000), new string('x', 3)),
    };

    public static TheoryData<string, string, string, string> RoundTrips()
    {
        var data = new TheoryData<string, string, string, string>();
        // Two kinds times seven entries make 14 cases.
        foreach (var kind in Kinds)
            foreach (var (key, value, replacement) in Entries)
                data.Add(kind, key, value, replacement);
        return data;
    }

    public static TheoryData<string> AllKinds() => new(Kinds);

    [Theory, MemberData(nameof(RoundTrips))]
    public void Values_round_trip_through_set_overwrite_and_delete(string kind, string key, string value, string replacement)
    {
        using var storage = Create(kind);
        // A key that was never set answers false or null and does not throw.
        Assert.False(storage.Has(key));
        Assert.Null(storage.Get(key));
        Assert.False(storage.Delete(key));

        storage.Set(key, value);
        Assert.True(storage.Has(key));
        Assert.Equal(value, storage.Get(key));

        storage.Set(key, replacement);
        Assert.Equal(replacement, storage.Get(key));

        Assert.True(storage.Delete(key));
        Assert.False(storage.Has(key));
        Assert.Null(storage.Get(key));
        // Delete reports whether it removed something, so the repeat must return false.
        Assert.False(storage.Delete(key));
    }

    [Theory, MemberData(nameof(AllKinds))]
    public void Keys_that_differ_only_in_case_or_spacing_are_separate(string kind)
    {
        using var storage = Create(kind);
        string[] keys = { "key", "Key", "KEY", "key ", " key" };
        foreach (var key in keys) storage.Set(key, "value of [" + key + "]");

        // Deleting one spelling and reading the other four shows that delete matches as exactly as
        // set does.
        storage.Delete("Key");

        Assert.False(storage.Has("Key"));
        foreach (var key in keys.Where(k => k != "Key"))
            Assert.Equal("value of [" + key + "]", storage.Get(key));
    }

    [Theory, MemberData(nameof(AllKinds))]
    public void A_disposed_store_refuses_every_call(string kind)
    {
        var storage = Create(kind);
        storage.Set("k", "v");
        storage.Dispose();
        // A second Dispose must pass without an exception, unlike the calls below.
        storage.Dispose();

        Assert.Throws<ObjectDisposedException>(() => storage.Has("k"));
        Assert.Throws<ObjectDisposedException>(() => storage.Get("k"));
        Assert.Throws<ObjectDisposedException>(() => storage.Set("k", "w"));
        Assert.Throws<ObjectDisposedException>(() => storage.Delete("k"));
        Assert.Throws<ObjectDisposedException>(() => storage.Flush());
    }
}
