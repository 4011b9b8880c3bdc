/*
 * Checks the sound service on a headless engine with silent WAV files written for each test. The
 * constructor builds a table of music and effect rows, and Start hands it to a TestSound together
 * with optional fake user options before running the three start-up layers. Tests then play music
 * or effects, run frames of 0.1 s, and read the audio sources of the players for volume, mute and
 * play counts. The user options are held in a static property, so Dispose clears it.
 */
using Platform;
using Velmora.FrameWork;
using Velmora.Sound;

namespace Velmora.Tests.Framework;

public sealed class SoundServiceTests : IDisposable
{
    /// <summary>
    /// Effect ids local to these tests. The first four have a row in the table; Missing has none.
    /// </summary>
    const int Hit = 1, Burst = 2, Mute = 3, Never = 4, Missing = 99;

    /// <summary>
    /// Ten frames make one second, and the frame counts below rely on it.
    /// </summary>
    readonly HeadlessHost host = new(step: 0.1);
    readonly ResourceScope resources = new();
    readonly Sound_C sound;

    public SoundServiceTests()
    {
        // The lengths matter: the 3 s of the burst decide how long its copies count as
        // overlapping.
        WriteWav("Sound/hit.wav", 0.5);
        WriteWav("Sound/burst.wav", 3.0);
        WriteWav("Sound/lobby.wav", 1.0);
        WriteWav("Sound/ingame.wav", 1.0);
        // The fade speed is volume per second, so a fade between 0 and 0.8 takes 0.8 / 0.5 = 1.6
        // s. The Shop and Mute rows have no clip on purpose, and the negative overlap of Never
        // forbids its clip from playing.
        sound = new Sound_C
        {
            bgmFadeSpeed = 0.5f,
            bgmDataArr =
            [
                new Sound_C.BgmData { bgmType = BgmType.Lobby, clip = new AssetRef<AudioClip>("Sound/lobby") },
                new Sound_C.BgmData { bgmType = BgmType.Ingame, clip = new AssetRef<AudioClip>("Sound/ingame") },
                new Sound_C.BgmData { bgmType = BgmType.Shop },
            ],
            sfxDataArr =
            [
                new Sound_C.SfxData { sfxType = Hit, clip = new AssetRef<AudioClip>("Sound/hit") },
                new Sound_C.SfxData { sfxType = Burst, overlapCnt = 2, clip = new AssetRef<AudioClip>("Sound/burst") },
                new Sound_C.SfxData { sfxType = Mute },
                new Sound_C.SfxData { sfxType = Never, overlapCnt = -1, clip = new AssetRef<AudioClip>("Sound/hit") },
            ],
        };
    }

    public void Dispose()
    {
        SoundSystem_Manager.SoundOptions = null;
        resources.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// Supplies the sound table directly; a null section stands for a start without one.
    /// </summary>
    sealed class TestSound : SoundSystem_Manager
    {
        public Sound_C? section;
        protected override Sound_C? GetSoundSection => section;
    }

    /// <summary>
    /// Keeps the user's sound settings in memory and counts the saves asked for.
    /// </summary>
    sealed class FakeOptions : ISoundOptions
    {
        public bool isBgmOn = true, isSfxOn = true;
        public float bgmVolumeMultiple = 1f, sfxVolumeMultiple = 1f;
        public int saveCount;
        readonly List<Action<bool, float>> bgmSubscribers = new();

        public bool GetBgm_Func() => isBgmOn;
        public bool GetSfx_Func() => isSfxOn;
        public float GetBgmVolumeMultiple => bgmVolumeMultiple;
        public float GetSfxVolumeMultiple => sfxVolumeMultiple;

        /// <summary>
        /// The new value is stored before the subscribers are told, and they also get the current
        /// volume factor, which this call does not change.
        /// </summary>
        public void SetBgm_Func(bool _isOn, bool _isNotify, bool _isSave)
        {
            isBgmOn = _isOn;
            if (_isNotify) foreach (var del in bgmSubscribers) del(isBgmOn, bgmVolumeMultiple);
            if (_isSave) saveCount++;
        }

        public void SetSfx_Func(bool _isOn, bool _isNotify, bool _isSave)
        {
            isSfxOn = _isOn;
            if (_isSave) saveCount++;
        }

        /// <summary>
        /// Stores the factor without telling the subscribers, so a volume change heard in a test
        /// does not come through their callback.
        /// </summary>
        public void SetBgmVolumeMultiple_Func(float _value, bool _isNotify, bool _isSave)
        {
            bgmVolumeMultiple = _value;
            if (_isSave) saveCount++;
        }

        public void SetSfxVolumeMultiple_Func(float _value, bool _isNotify, bool _isSave)
        {
            sfxVolumeMultiple = _value;
            if (_isSave) saveCount++;
        }

        public void Unscribe_Bgm_Func(Action<bool, float> _del) => bgmSubscribers.Remove(_del);

        /// <summary>
        /// No effect subscriber is kept, so muting of the effect players has to come from the
        /// service itself.
        /// </summary>
        public void Subscribe_Sfx_Func(Action<bool, float> _del, bool _isCallback) { }

        public void Unscribe_Sfx_Func(Action<bool, float> _del) { }

        /// <summary>
        /// With the callback flag set, a new subscriber hears the present state at once and need
        /// not wait for the next change.
        /// </summary>
        public void Subscribe_Bgm_Func(Action<bool, float> _del, bool _isCallback)
        {
            bgmSubscribers.Add(_del);
            if (_isCallback) _del(isBgmOn, bgmVolumeMultiple);
        }
    }

    /// <summary>
    /// The options and the section must be in place before Init_Func, and the layers run in the
    /// order 0, 1, 2. Passing no section means the shared table, so a start without a table cannot
    /// be made through this method.
    /// </summary>
    TestSound Start(FakeOptions? _options = null, Sound_C? _section = null)
    {
        SoundSystem_Manager.SoundOptions = _options;
        var manager = new SceneObject("Sound").AddComponent<TestSound>();
        manager.section = _section ?? sound;
        for (int layer = 0; layer <= 2; layer++) manager.Init_Func(layer);
        return manager;
    }

    /// <summary>
    /// Sums over all players, because successive effects sound on different ones.
    /// </summary>
    static int SfxPlaying(SoundSystem_Manager _manager) => _manager.sfxClassArr.Sum(p => p.GetAudioSource.OneShotCount);

    /// <summary>
    /// Writes a silent mono WAV with 16-bit samples at 8000 per second. For 0.5 s that is 4000
    /// samples and 8000 bytes of data.
    /// </summary>
    void WriteWav(string _relative, double _seconds)
    {
        const int rate = 8000;
        int samples = (int)(rate * _seconds);
        var full = Path.Combine(resources.Root, _relative);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        using var writer = new BinaryWriter(File.Create(full));
        // A u8 literal is written as bare bytes. A normal string would get a length prefix from
        // BinaryWriter and spoil the header.
        writer.Write("RIFF"u8);
        // The size counts everything after this field: 36 bytes of header plus the data, so 8036
        // for half a second.
        writer.Write(36 + samples * 2);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        // The casts set the field width. These header fields are two bytes each, and a plain int
        // would write four and shift all that follows.
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(rate);
        // Bytes per second: one channel of two-byte samples gives 16000.
        writer.Write(rate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(samples * 2);
        writer.Write(new byte[samples * 2]);
    }

    [Fact]
    public void Start_up_makes_two_music_and_ten_effect_players_and_the_first_player_is_current_with_no_track()
    {
        var manager = Start();
        Assert.Equal(["Bgm_0", "Bgm_1"], manager.bgmClassArr.Select(p => p.SceneObject.Name));
        Assert.Equal(Enumerable.Range(0, 10).Select(i => "Sfx_" + i), manager.sfxClassArr.Select(p => p.SceneObject.Name));
        Assert.Equal(0, manager.GetCurrentBgmType.ID);

        // Stopping the music is allowed when nothing has played yet.
        manager.OffCurrentBgm_Func();
        Assert.Equal(BgmType.None, manager.GetCurrentBgmType.ID);
    }

    [Fact]
    public void A_type_given_twice_keeps_its_first_row_logs_the_second_and_start_up_goes_on()
    {
        using var log = new LogCapture();
        // The table is changed before Start, since the rows are read during start-up.
        sound.bgmDataArr = [.. sound.bgmDataArr, new Sound_C.BgmData { bgmType = BgmType.Lobby }];
        sound.sfxDataArr = [.. sound.sfxDataArr, new Sound_C.SfxData { sfxType = Hit }];

        // The second rows have no clip: were they kept, nothing would play.
        var manager = Start(new FakeOptions());

        // Compares the whole list, so the wording, the order with music first, and the absence of
        // other errors are all fixed here.
        Assert.Equal(
            ["SoundSystem_Manager) the music type 2 has a second row in the sound table; the first is kept",
             "SoundSystem_Manager) the sound-effect type 1 has a second row in the sound table; the first is kept"],
            log.Errors);
        manager.PlaySfx_Func(Hit);
        Assert.Equal(1, SfxPlaying(manager));
        manager.PlayBgm_Func(BgmType.Lobby, true, false);
        Assert.Equal(BgmType.Lobby, manager.GetCurrentBgmType.ID);
    }

    [Fact]
    public void The_same_effect_twice_in_a_frame_plays_once_and_is_released_after_the_next_frame()
    {
        var manager = Start(new FakeOptions());
        manager.PlaySfx_Func(Hit);
        manager.PlaySfx_Func(Hit);
        Assert.Equal(1, SfxPlaying(manager));

        // One frame later the effect is still held back and the count stays at 1; after the second
        // frame it plays again.
        host.RunFrame();
        manager.PlaySfx_Func(Hit);
        Assert.Equal(1, SfxPlaying(manager));

        host.RunFrame();
        manager.PlaySfx_Func(Hit);
        Assert.Equal(2, SfxPlaying(manager));
    }

    [Fact]
    public void An_overlap_count_of_two_refuses_a_third_copy_until_a_clip_length_has_passed()
    {
        var manager = Start(new FakeOptions());
        for (int i = 0; i < 3; i++)
        {
            manager.PlaySfx_Func(Burst);
            // Two frames between the tries get past the guard against repeats in a frame, so the
            // third try, at 0.4 s, is refused by the overlap count alone.
            host.RunFrames(2);
        }
        Assert.Equal(2, SfxPlaying(manager));

        // Plays go to the players in turn: the third accepted copy would sound on the fourth player.
        var fourth = manager.sfxClassArr[3].GetAudioSource;
        // The loop ended at 0.6 s, so this try comes at 2.6 s, while both 3 s copies still count.
        host.RunFrames(20);
        manager.PlaySfx_Func(Burst);
        Assert.Equal(0, fourth.OneShotCount);

        // Now at 3.3 s, which is also 3.1 s after the second copy.
        host.RunFrames(7); // over 3 s after the first copy
        manager.PlaySfx_Func(Burst);
        Assert.Equal(1, fourth.OneShotCount);
    }

    [Theory]
    [InlineData(Mute)]
    [InlineData(Never)]
    [InlineData(Missing)]
    public void An_effect_without_a_clip_a_negative_overlap_or_a_row_never_plays(int _sfxType)
    {
        var manager = Start(new FakeOptions());
        manager.PlaySfx_Func(_sfxType);
        // The wait makes the second try a fresh one, so its silence cannot be put down to the
        // repeat guard.
        host.RunFrames(3);
        manager.PlaySfx_Func(_sfxType);
        Assert.Equal(0, SfxPlaying(manager));
    }

    [Fact]
    public void With_effects_off_nothing_plays_and_the_guard_is_untouched()
    {
        var options = new FakeOptions { isSfxOn = false };
        var manager = Start(options);
        manager.PlaySfx_Func(Hit);
        Assert.Equal(0, SfxPlaying(manager));
        Assert.All(manager.sfxClassArr, p => Assert.True(p.GetAudioSource.Mute));

        manager.SetSfx_Func(true);
        // No frame has run since the refused play. Had that play marked the effect as used, this
        // one would be refused as a repeat.
        manager.PlaySfx_Func(Hit);
        Assert.Equal(1, SfxPlaying(manager));
        Assert.True(options.isSfxOn);
    }

    [Fact]
    public void Without_a_user_service_sound_is_on_at_factor_one()
    {
        var manager = Start();
        manager.PlaySfx_Func(Hit);
        Assert.Equal(1, SfxPlaying(manager));
        // 0.8 is the volume of an effect at factor one.
        Assert.Contains(manager.sfxClassArr, p => Math.Abs(p.GetAudioSource.Volume - 0.8f) < 1e-6);
        Assert.All(manager.bgmClassArr, p => Assert.False(p.GetAudioSource.Mute));
    }

    [Fact]
    public void The_effect_volume_factor_applies_from_the_next_play()
    {
        var options = new FakeOptions();
        var manager = Start(options);
        manager.SetSfxVolumeMultiple_Func(0.5f);
        // Holds when saveCount is exactly 3, so a save added or dropped in start-up or in the
        // setter breaks this test.
        Assert.Equal((0.5f, 1), (options.sfxVolumeMultiple, options.saveCount - 2));
        manager.PlaySfx_Func(Hit);
        // 0.8 times the factor 0.5 gives 0.4.
        Assert.Contains(manager.sfxClassArr, p => Math.Abs(p.GetAudioSource.Volume - 0.4f) < 1e-6);
    }

    [Fact]
    public void The_current_track_is_not_restarted_and_after_stopping_it_starts_again_with_a_fade_in()
    {
        var manager = Start(new FakeOptions());
        manager.PlayBgm_Func(BgmType.Lobby, true, false);
        var lobby = manager.bgmClassArr.Single(p => p.GetAudioSource.IsPlaying);
        Assert.Equal(BgmType.Lobby, manager.GetCurrentBgmType.ID);

        host.RunFrames(3);
        double position = lobby.GetAudioSource.Time;
        // The track is already current, so the request does nothing, even though it asks for a
        // fade: position and volume stay as they were.
        manager.PlayBgm_Func(BgmType.Lobby, true, true);
        Assert.Equal(position, lobby.GetAudioSource.Time);
        Assert.Equal(0.8f, lobby.GetAudioSource.Volume, 5);

        manager.OffCurrentBgm_Func();
        Assert.Equal(BgmType.None, manager.GetCurrentBgmType.ID);
        manager.PlayBgm_Func(BgmType.Lobby, true, true);
        Assert.Equal(BgmType.Lobby, manager.GetCurrentBgmType.ID);
        // The restart goes to the other player, which leaves the first one free to fade out.
        var again = manager.bgmClassArr.Single(p => p != lobby);
        Assert.Equal(BgmType.Lobby, again.GetBgmType.ID);
        Assert.True(again.fadeCorData.IsActivate);
        Assert.True(again.GetAudioSource.Volume < 0.8f);
    }

    [Fact]
    public void A_fade_in_at_speed_half_to_volume_point_eight_takes_about_one_point_six_seconds_and_the_old_track_fades_out()
    {
        var manager = Start(new FakeOptions());
        manager.PlayBgm_Func(BgmType.Lobby, true, false);
        var lobby = manager.bgmClassArr.Single(p => p.GetBgmType.ID == BgmType.Lobby);
        manager.PlayBgm_Func(BgmType.Ingame, true, true);
        var ingame = manager.bgmClassArr.Single(p => p.GetBgmType.ID == BgmType.Ingame);
        Assert.NotSame(lobby, ingame);

        // After 1.4 s at 0.5 per second the volume should be near 0.7; the range allows for a
        // frame more or less. Four more frames make 1.8 s, past the 1.6 s needed, so it must rest
        // at exactly 0.8.
        host.RunFrames(14);
        Assert.InRange(ingame.GetAudioSource.Volume, 0.6f, 0.79f);
        Assert.True(ingame.fadeCorData.IsActivate);
        host.RunFrames(4);
        Assert.Equal(0.8f, ingame.GetAudioSource.Volume);
        Assert.False(ingame.fadeCorData.IsActivate);
        Assert.Equal(0f, lobby.GetAudioSource.Volume);
        Assert.True(lobby.GetAudioSource.IsPlaying); // faded out, not stopped
    }

    [Fact]
    public void A_fade_in_to_a_volume_above_one_still_ends()
    {
        // The target is 0.8 times 2, or 1.6, but the source's volume stops at 1. A fade that
        // waited to read 1.6 back would run for ever. The 4 s below exceed even the 3.2 s that 1.6
        // would take.
        var manager = Start(new FakeOptions { bgmVolumeMultiple = 2f });
        manager.PlayBgm_Func(BgmType.Lobby, true, true);
        var lobby = manager.bgmClassArr.Single(p => p.GetBgmType.ID == BgmType.Lobby);
        host.RunFrames(40);
        Assert.False(lobby.fadeCorData.IsActivate);
        Assert.Equal(1f, lobby.GetAudioSource.Volume);
    }

    [Fact]
    public void The_music_factor_applies_at_once_to_the_current_track_but_not_while_it_fades()
    {
        var options = new FakeOptions();
        var manager = Start(options);
        manager.PlayBgm_Func(BgmType.Lobby, true, true);
        var lobby = manager.bgmClassArr.Single(p => p.GetBgmType.ID == BgmType.Lobby);
        manager.SetBgmVolumeMultiple_Func(0.5f);
        // During the fade the player keeps its target of 0.8, though the factor has changed.
        Assert.Equal(0.8f, lobby.volume);

        host.RunFrames(20);
        // The fade is over after 2 s, so the same call now takes effect at once: 0.8 times 0.5 is
        // 0.4.
        manager.SetBgmVolumeMultiple_Func(0.5f);
        Assert.Equal(0.4f, lobby.GetAudioSource.Volume, 5);
        Assert.Equal(0.5f, options.bgmVolumeMultiple);
    }

    [Fact]
    public void Music_off_mutes_both_players_is_stored_and_a_general_switch_leaves_it_off()
    {
        var options = new FakeOptions();
        var manager = Start(options);
        manager.SetBgm_Func(false);
        Assert.False(options.isBgmOn);
        Assert.All(manager.bgmClassArr, p => Assert.True(p.GetAudioSource.Mute));

        // Turning sound on in general must respect the stored choice of music off, so both players
        // stay muted.
        manager.SetSound_Func(true);
        Assert.False(options.isBgmOn);
        Assert.All(manager.bgmClassArr, p => Assert.True(p.GetAudioSource.Mute));

        manager.SetBgm_Func(true);
        Assert.True(options.isBgmOn);
        Assert.All(manager.bgmClassArr, p => Assert.False(p.GetAudioSource.Mute));
    }

    [Fact]
    public void Saved_flags_apply_at_start_up()
    {
        // The flags are set in the options before start-up and no setter is called, so the mute
        // must come from start-up reading them.
        var manager = Start(new FakeOptions { isBgmOn = false, isSfxOn = false });
        Assert.All(manager.bgmClassArr, p => Assert.True(p.GetAudioSource.Mute));
        Assert.All(manager.sfxClassArr, p => Assert.True(p.GetAudioSource.Mute));
    }

    [Fact]
    public void Without_a_table_database_nothing_plays()
    {
        SoundSystem_Manager.SoundOptions = new FakeOptions();
        // Built by hand because Start would put the shared table in place of a missing one.
        var manager = new SceneObject("Sound").AddComponent<TestSound>();
        for (int layer = 0; layer <= 2; layer++) manager.Init_Func(layer);
        manager.PlaySfx_Func(Hit);
        manager.PlayBgm_Func(BgmType.Lobby, true, true);
        Assert.Equal(0, SfxPlaying(manager));
        Assert.All(manager.bgmClassArr, p => Assert.False(p.GetAudioSource.IsPlaying));
    }

    [Fact]
    public void Playing_the_track_before_brings_the_other_players_track_back_with_a_fade_in()
    {
        var manager = Start(new FakeOptions());
        manager.PlayBgm_Func(BgmType.Lobby, true, false);
        manager.PlayBgm_Func(BgmType.Ingame, true, false);
        // 2 s let the lobby track fade out fully, so its return has to start from silence.
        host.RunFrames(20);

        manager.PlayBgmBefore_Func();
        Assert.Equal(BgmType.Lobby, manager.GetCurrentBgmType.ID);
        var lobby = manager.bgmClassArr.Single(p => p.GetBgmType.ID == BgmType.Lobby);
        host.RunFrames(20);
        Assert.Equal(0.8f, lobby.GetAudioSource.Volume);
        // The fades cross: in the 2 s after the switch back, the battle track falls to 0 while the
        // lobby track climbs to 0.8.
        Assert.Equal(0f, manager.bgmClassArr.Single(p => p != lobby).GetAudioSource.Volume);
    }
}
