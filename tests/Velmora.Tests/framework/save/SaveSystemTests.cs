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
        SaveSystem_Manager.UserDataSource = null;
        host.Dispose();
        resources.Dispose();
    }

    sealed class TestSave : SaveSystem_Manager
    {
        public override string? GetSaveKey => "Holder";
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

    sealed class Unserialisable
    {
        public int Value => throw new InvalidOperationException("cannot be read");
    }

    sealed class CountingStorage : IKeyValueStorage
    {
        readonly MemoryStorage inner = new();
        public readonly List<string> Writes = new();
        public bool Has(string key) => inner.Has(key);
        public string? Get(string key) => inner.Get(key);
        public void Set(string key, string value) { Writes.Add($"{key}={value}"); inner.Set(key, value); }
        public bool Delete(string key) => inner.Delete(key);
        public void Flush() => inner.Flush();
        public void Dispose() => inner.Dispose();
    }

    [Fact]
    public void Ten_requests_within_a_second_give_one_write_at_once_and_one_three_seconds_later_with_the_latest_state()
    {
        for (int i = 1; i <= 10; i++)
        {
            source.Data = new Doc { gold = i };
            save.Save_Func(false);
            host.RunFrames(6);
        }
        Assert.Equal(new[] { "Holder={\"gold\":1}" }, storage.Writes);
        host.RunFrames(60 * 3);
        Assert.Equal(new[] { "Holder={\"gold\":1}", "Holder={\"gold\":10}" }, storage.Writes);
        host.RunFrames(60 * 5);
        Assert.Equal(2, storage.Writes.Count);
    }

    [Fact]
    public void Pause_and_resume_each_write_at_once_after_the_quit_subscribers()
    {
        int called = 0;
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
        storage.Set("Holder", "current");
        Assert.True(save.TryGetLoadUserData_Func(out var first));
        Assert.Equal("old", first);
        Assert.False(storage.Has(SaveSystem_Manager.LegacySaveKey));
        Assert.True(save.TryGetLoadUserData_Func(out var second));
        Assert.Equal("old", second);
    }

    [Fact]
    public void With_saving_switched_off_nothing_is_written_and_nothing_is_loaded()
    {
        storage.Set("Holder", "{\"gold\":5}");
        storage.Writes.Clear();
        Velmora.FrameWork.DataBase_Manager.Instance!.GetDefine_C!.isSaveActivate = false;
        save.Save_Func(true);
        Assert.Empty(storage.Writes);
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
        save.Save_Func(true);
        Assert.Equal("{\"gold\":1}", storage.Get("Holder"));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("stays as it was"));
    }

    [Fact]
    public void Without_user_data_nothing_is_written_over_the_save()
    {
        storage.Set("Holder", "{\"gold\":7}");
        source.Data = null;
        save.Save_Func(true);
        Assert.Equal("{\"gold\":7}", storage.Get("Holder"));
    }

    [Fact]
    public void An_unreadable_save_is_kept_aside_under_a_time_stamped_key()
    {
        var side = save.KeepAside_Func("{broken");
        Assert.StartsWith("Holder.unreadable-", side);
        Assert.Equal("{broken", storage.Get(side!));
    }

    [Fact]
    public void The_interval_comes_from_the_define_table()
    {
        Assert.Equal(3f, save.GetSaveInterval);
        Assert.Same(save, SaveSystem_Manager.Instance);
    }
}
