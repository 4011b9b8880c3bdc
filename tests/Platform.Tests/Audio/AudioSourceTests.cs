/*
 * Checks how an audio source keeps its playing state, time, volume and one-shots, and which calls
 * it makes on the audio back end. A recording back end notes play, stop and volume calls as text,
 * and the tests compare that list with the expected one. Time moves on only as the host runs
 * frames of 1/60 s, so the 0.2 s beep lasts 12 frames and the tests check a little before or after
 * that point.
 */
using Platform;

namespace Platform.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly RecordingBackend backend = new();
    readonly AudioSource source;
    readonly AudioClip beep = AudioClip.FromFile(Path.Combine(RepoPaths.Content, "Sounds", "Beep.wav"));

    public AudioSourceTests()
    {
        // The recording back end is in place before a source exists, so the calls of the tests are
        // caught from the first one.
        host.Engine.Audio.Backend = backend;
        source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.Clip = beep;
        // The start-up frame is spent here, so frames run in a test count in full from Play.
        host.RunFrame();
    }

    public void Dispose() => host.Dispose();

    sealed class RecordingBackend : IAudioBackend
    {
        public readonly List<string> Calls = new();
        int next;
        public bool IsDeviceOpen => true;
        /// <summary>
        /// Voices are numbered from 1 in order of play; "stop 2" thus means the second sound
        /// started.
        /// </summary>
        public int Play(AudioClip clip, bool loop, float volume, bool streamed) { Calls.Add($"play {clip.Name} loop={loop} vol={volume}"); return ++next; }
        public void Stop(int voice) => Calls.Add($"stop {voice}");
        public void SetVolume(int voice, float volume) => Calls.Add($"volume {voice} {volume}");
        public void Update() { }
        public void Dispose() { }
    }

    [Fact]
    public void A_clip_plays_for_its_length_in_unscaled_time_whatever_the_time_scale()
    {
        Assert.Equal(0.2, beep.Length, 3);
        // With game time frozen, the clip must still move on: 11 frames give 11/60 s, still under
        // 0.2 s. Two more pass the end, and the time then reads 0.
        host.Engine.Time.TimeScale = 0;
        source.Play();
        host.RunFrames(11);
        Assert.True(source.IsPlaying);
        Assert.Equal(11 / 60.0, source.Time, 6);
        host.RunFrames(2);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.Time);
    }

    [Fact]
    public void A_looped_clip_keeps_playing_and_wraps_its_time_until_stopped()
    {
        source.Loop = true;
        source.Play();
        host.RunFrames(30);
        Assert.True(source.IsPlaying);
        // Thirty frames are 0.5 s, two full loops and 0.1 s. The call list below has a single
        // play, so wrapping doesn't restart the voice.
        Assert.Equal(0.5 % 0.2, source.Time, 6);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(new[] { "play Beep loop=True vol=1", "stop 1" }, backend.Calls);
    }

    [Fact]
    public void Volume_is_clamped_readable_and_mute_silences_the_voice_without_losing_it()
    {
        source.Volume = 1.7f;
        Assert.Equal(1f, source.Volume);
        source.Volume = 0.25f;
        source.Play();
        // Muting sends volume 0 but leaves Volume alone. The change to 0.5 while muted sends 0
        // again, and unmuting sends the new 0.5.
        source.Mute = true;
        source.Volume = 0.5f;
        source.Mute = false;
        Assert.Equal(0.5f, source.Volume);
        Assert.Equal(new[] { "play Beep loop=False vol=0.25", "volume 1 0", "volume 1 0", "volume 1 0.5" }, backend.Calls);
    }

    [Fact]
    public void One_shots_overlap_each_for_its_own_length()
    {
        source.Volume = 0.5f;
        // A one-shot's own volume multiplies the source's: 0.5 * 0.5 = 0.25. After 6 + 7 frames
        // the first has passed its 12 and the second has run 7; six more end that too.
        source.PlayOneShot(beep, 0.5f);
        host.RunFrames(6);
        source.PlayOneShot(beep);
        Assert.Equal(2, source.OneShotCount);
        host.RunFrames(7);
        Assert.Equal(1, source.OneShotCount);
        host.RunFrames(6);
        Assert.Equal(0, source.OneShotCount);
        Assert.Equal(new[] { "play Beep loop=False vol=0.25", "play Beep loop=False vol=0.5" }, backend.Calls);
    }

    [Fact]
    public void Deactivating_the_object_stops_the_clip_and_its_one_shots()
    {
        source.Loop = true;
        source.Play();
        source.PlayOneShot(beep);
        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.OneShotCount);
        // The clip holds voice 1 and the one-shot voice 2; both must be stopped, in that order.
        Assert.Equal(new[] { "stop 1", "stop 2" }, backend.Calls.Where(c => c.StartsWith("stop")));
    }

    [Fact]
    public void Without_a_device_the_silent_back_end_keeps_the_same_state()
    {
        host.Engine.Audio.Backend = new SilentAudioBackend();
        source.Play();
        source.PlayOneShot(beep);
        Assert.False(host.Engine.Audio.Backend.IsDeviceOpen);
        Assert.True(source.IsPlaying);
        Assert.Equal(1, source.OneShotCount);
        // The same 13 frames end both sounds, though no device is there to report that they
        // finished.
        host.RunFrames(13);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.OneShotCount);
    }
}
