namespace Platform;

/// <summary>
/// Makes the sound. The engine keeps every source's state (playing, time, volume) itself, so a back end only
/// mirrors it, and a machine without an audio device behaves the same through the silent back end.
/// </summary>
public interface IAudioBackend : IDisposable
{
    bool IsDeviceOpen { get; }

    /// <summary>Starts a voice; streamed clips are read from disk as they play (music).</summary>
    int Play(AudioClip clip, bool loop, float volume, bool streamed);

    void Stop(int voice);

    void SetVolume(int voice, float volume);

    /// <summary>Once a frame: feeds streams and lets go of voices that ended.</summary>
    void Update();
}

/// <summary>No device: voices are numbers and nothing is heard.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    int next;

    public bool IsDeviceOpen => false;
    public int Play(AudioClip clip, bool loop, float volume, bool streamed) => ++next;
    public void Stop(int voice) { }
    public void SetVolume(int voice, float volume) { }
    public void Update() { }
    public void Dispose() { }
}
