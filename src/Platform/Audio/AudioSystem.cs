/*
 * Plays one-shot clips through a replaceable back end and keeps a list of when each ends by the
 * engine's unscaled clock. A source adds entries by playing and removes its own when it is
 * disabled, while the engine calls the frame hook to drop expired ones and update the back end.
 */
namespace Platform;

/// <summary>Owns the audio back end and tracks one-shot voices until their clips end.</summary>
public sealed class AudioSystem : IFrameHook, IDisposable
{
    struct OneShot
    {
        public AudioSource Source;
        public int Voice;
        public double End;
    }

    readonly EngineClock clock;
    readonly List<OneShot> oneShots = new();
    IAudioBackend backend = new SilentAudioBackend();

    internal AudioSystem(EngineClock clock) => this.clock = clock;

    /// <summary>The device back end; installing one replaces (and disposes) the previous.</summary>
    public IAudioBackend Backend
    {
        get => backend;
        set
        {
            if (value == backend) return;
            backend.Dispose();
            // Null installs a silent back end, so the field is never null.
            backend = value ?? new SilentAudioBackend();
        }
    }

    internal double Now => clock.UnscaledTime;

    internal void PlayOneShot(AudioSource source, AudioClip clip, float volume)
    {
        int voice = backend.Play(clip, loop: false, volume, streamed: false);
        oneShots.Add(new OneShot { Source = source, Voice = voice, End = Now + clip.Length });
    }

    internal int OneShotCount(AudioSource source)
    {
        // Ended entries stay listed until the next frame hook, so the end time is checked here
        // too.
        int n = 0;
        foreach (var s in oneShots)
            if (s.Source == source && s.End > Now) n++;
        return n;
    }

    internal void StopOneShots(AudioSource source)
    {
        // Walks backwards because RemoveAt shifts later entries down.
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            if (oneShots[i].Source != source) continue;
            backend.Stop(oneShots[i].Voice);
            oneShots.RemoveAt(i);
        }
    }

    public void OnFrame(EngineClock _)
    {
        // Expired voices are only forgotten here, not stopped; the back end lets go of them in its
        // own update.
        for (int i = oneShots.Count - 1; i >= 0; i--)
            if (oneShots[i].End <= Now) oneShots.RemoveAt(i);
        backend.Update();
    }

    public void Dispose() => backend.Dispose();
}
