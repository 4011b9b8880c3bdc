/*
 * Tests when the save service writes, what it loads and what it does when storage or serialisation
 * fails. The constructor binds the database manager, installs a storage that records writes and a
 * replaceable data source, and then initialises a save component with the key "Holder". Tests
 * change the source's data, the key or the storage's fault, call the service, and compare the
 * recorded writes or stored text. Time moves only through host frames, sixty to the second.
 */
using Platform;
using Velmora.SaveSystem;

namespace Velmora.Tests.Framework.Save;

/// <summary>The save service over a storage that counts its writes, on the headless host's fixed step.</summary>
public sealed class SaveSystemTests : IDisposable
{
    readonly ResourceScope resources = ResourceScope.Shipped();
    readonly HeadlessHost host = new();
    readonly CountingStorage storage = new();
    readonly Source source = new();
    readonly TestSave save;

    public SaveSystemTests()
    {
        Velmora.FrameWork.DataBase_Manager.Bind<DataBase_Manager>();
        host.Engine.Storage = storage;
        SaveSystem_Manager.UserDataSource = source;
        save = new SceneObject("Save").AddComponent<TestSave>();
        save.Init_Func(0);
        host.RunFrame();
    }

    public void Dispose()
    {
        // The source is a static property, so without this reset it would carry over into later
        // tests in the process.
        SaveSystem_Manager.UserDataSource = null;
        host.Dispose();
        resources.Dispose();
    }

    sealed class TestSave : SaveSystem_Manager
    {
        /// <summary>
        /// Tests set this to null to act as a service that has no save key yet.
        /// </summary>
        public string? key = "Holder";
        public override string? GetSaveKey => key;
    }

    sealed class Source : IUserDataSource
    {
        public object? Data = new Doc { gold = 1 };
        public object? GetUserData => Data;
    }

    sealed class Doc
    {
        public int gold;
    }

    /// <summary>
    /// Its only property throws when read, which makes the serialiser fail partway through a save.
    /// </summary>
    sealed class Unserialisable
    {
        public int Value => throw new InvalidOperationException("cannot be read");
    }

    sealed class CountingStorage : IKeyValueStorage
    {
        readonly MemoryStorage inner = new();
        public readonly List<string> Writes = new();
        /// <summary>"throws": a write fails; "drops": a write keeps only half the text.</summary>
        public string? fault;
        public bool Has(string key) => inner.Has(key);
        public string? Get(string key) => inner.Get(key);
        public void Set(string key, string value)
        {
            if (fault == "throws") throw new IOException("disk full");
            // Recorded after the throwing fault but before the dropping one: a write that throws
            // leaves no entry, while a shortened one is listed with its full text.
            Writes.Add($"{key}={value}");
            inner.Set(key, fault == "drops" ? value[..(value.Length / 2)] : value);
        }
        public bool Delete(string key) => inner.Delete(key);
        public void Flush() => inner.Flush();
        public void Dispose() => inner.Dispose();
    }

    [Fact]
    public void Ten_requests_within_a_second_give_one_write_at_once_and_one_three_seconds_later_with_the_latest_state()
    {
        // Ten requests six frames apart fill 60 frames, one second. The first writes gold 1 at
        // once; the other nine fall inside the three-second interval and merge into one later
        // write.
        for (int i = 1; i <= 10; i++)
        {
            source.Data = new Doc { gold = i };
            save.Save_Func(false);
            host.RunFrames(6);
        }
        Assert.Equal(new[] { "Holder={\"gold\":1}" }, storage.Writes);
        // Another 180 frames carry time past the end of the interval, when the single postponed
        // write goes out with gold 10, the state of the last request.
        host.RunFrames(60 * 3);
        Assert.Equal(new[] { "Holder={\"gold\":1}", "Holder={\"gold\":10}" }, storage.Writes);
        // No request is outstanding after that write, so five more seconds add nothing.
        host.RunFrames(60 * 5);
        Assert.Equal(2, storage.Writes.Count);
    }

    [Fact]
    public void Pause_and_resume_each_write_at_once_after_the_quit_subscribers()
    {
        int called = 0;
        // The subscriber changes the data, so the numbers show the order: 101, 102 and 103 can be
        // stored only if it runs before each write. The first two writes are a frame apart, so the
        // save interval does not hold them back.
        save.Subscribe_OnQuit_Func(() => { called++; source.Data = new Doc { gold = 100 + called }; });
        host.SetFocus(false);
        host.RunFrame();
        host.SetFocus(true);
        host.RunFrame();
        Assert.Equal(2, called);
        Assert.Equal(new[] { "Holder={\"gold\":101}", "Holder={\"gold\":102}" }, storage.Writes);
        host.Quit();
        Assert.Equal(3, called);
        Assert.Equal("Holder={\"gold\":103}", storage.Writes[^1]);
    }

    [Fact]
    public void A_legacy_save_wins_once_and_is_moved_under_the_save_key_before_it_is_deleted()
    {
        storage.Set(SaveSystem_Manager.LegacySaveKey, "old");
        // Both entries exist, and the legacy one wins and overwrites "current". The second load
        // finds no legacy entry and reads "old" from under "Holder".
        storage.Set("Holder", "current");
        Assert.True(save.TryGetLoadUserData_Func(out var first));
        Assert.Equal("old", first);
        Assert.False(storage.Has(SaveSystem_Manager.LegacySaveKey));
        Assert.True(save.TryGetLoadUserData_Func(out var second));
        Assert.Equal("old", second);
    }

    [Fact]
    public void Without_a_save_key_the_legacy_save_is_loaded_and_kept()
    {
        storage.Set(SaveSystem_Manager.LegacySaveKey, "old");
        // Without a key there is nowhere to move the legacy text, so it is loaded and left in
        // place. The first load after the key returns carries out the move.
        save.key = null;

        Assert.True(save.TryGetLoadUserData_Func(out var text));
        Assert.Equal("old", text);
        Assert.Equal("old", storage.Get(SaveSystem_Manager.LegacySaveKey));

        save.key = "Holder";
        Assert.True(save.TryGetLoadUserData_Func(out _));
        Assert.Equal("old", storage.Get("Holder"));
        Assert.False(storage.Has(SaveSystem_Manager.LegacySaveKey));
    }

    [Theory]
    [InlineData("throws", "could not be moved from the legacy entry to 'Holder' and stays there: disk full")]
    [InlineData("drops", "the saved data under 'Holder' did not read back as written; it stays under the legacy entry")]
    public void A_failed_move_of_the_legacy_save_is_logged_keeps_the_legacy_entry_and_loads_its_text(string fault, string message)
    {
        using var log = new LogCapture();
        storage.Set(SaveSystem_Manager.LegacySaveKey, "old save");
        // Set only after the legacy entry is stored, so the fault hits the move and not the setup.
        // With "drops", the 8 characters of "old save" are cut to 4, which the read-back
        // comparison catches.
        storage.fault = fault;

        Assert.True(save.TryGetLoadUserData_Func(out var text));

        Assert.Equal("old save", text);
        Assert.Equal("old save", storage.Get(SaveSystem_Manager.LegacySaveKey));
        Assert.Contains(message, Assert.Single(log.Errors));
    }

    [Fact]
    public void With_saving_switched_off_nothing_is_written_and_nothing_is_loaded()
    {
        storage.Set("Holder", "{\"gold\":5}");
        // The setup write above was recorded too and would spoil the check for no writes.
        storage.Writes.Clear();
        Velmora.FrameWork.DataBase_Manager.Instance!.GetDefine_C!.isSaveActivate = false;
        save.Save_Func(true);
        Assert.Empty(storage.Writes);
        // The switch stops loading as well, although readable text is stored under the key.
        Assert.False(save.TryGetLoadUserData_Func(out var text));
        Assert.Null(text);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void Blank_stored_text_counts_as_nothing_stored(string stored)
    {
        storage.Set("Holder", stored);
        Assert.False(save.TryGetLoadUserData_Func(out _));
    }

    [Fact]
    public void A_failed_serialisation_is_logged_and_the_stored_text_stays_the_last_complete_one()
    {
        using var log = new LogCapture();
        save.Save_Func(true);
        source.Data = new Unserialisable();
        // Follows the first save with no frame in between, and the error is expected at once, so
        // passing true does not wait for the interval.
        save.Save_Func(true);
        Assert.Equal("{\"gold\":1}", storage.Get("Holder"));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("stays as it was"));
    }

    [Fact]
    public void Without_user_data_nothing_is_written_over_the_save()
    {
        storage.Set("Holder", "{\"gold\":7}");
        // A source with no data must not be saved as an empty document, since that would wipe the
        // player's stored progress.
        source.Data = null;
        save.Save_Func(true);
        Assert.Equal("{\"gold\":7}", storage.Get("Holder"));
    }

    [Fact]
    public void Unreadable_saves_are_kept_aside_under_utc_stamped_keys_that_never_collide()
    {
        // The clock's date is UTC: the nine-hour offset does not show in the keys, where local
        // time would read 120405. The clock stands still, so all three calls get the same stamp
        // and the later ones need the suffixes -2 and -3.
        host.Engine.DeviceClock = new ManualDeviceClock(new DateTime(2026, 1, 2, 3, 4, 5), TimeSpan.FromHours(9));

        var sides = new[] { save.KeepAside_Func("{broken")!, save.KeepAside_Func("{worse")!, save.KeepAside_Func("{worst")! };

        Assert.Equal(["Holder.unreadable-20260102030405", "Holder.unreadable-20260102030405-2", "Holder.unreadable-20260102030405-3"], sides);
        Assert.Equal(["{broken", "{worse", "{worst"], sides.Select(storage.Get));
    }

    [Fact]
    public void The_interval_comes_from_the_define_table()
    {
        Assert.Equal(3f, save.GetSaveInterval);
        Assert.Same(save, SaveSystem_Manager.Instance);
    }
}
