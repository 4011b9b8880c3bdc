using Platform;

namespace Velmora.Tests.UI;

/// <summary>A silent audio device that notes every voice started: the clip's name and the frame time.</summary>
sealed class CountingAudio : IAudioBackend
{
    readonly Engine engine;
    int next;

    public CountingAudio(Engine _engine) => engine = _engine;

    public readonly List<(string Clip, double Time)> played = new();

    public bool IsDeviceOpen => false;

    public int Play(AudioClip clip, bool loop, float volume, bool streamed)
    {
        played.Add((clip.Name, engine.Time.Time));
        return ++next;
    }

    public int Count(string _clip) => played.Count(p => p.Clip == _clip);

    public void Stop(int voice) { }
    public void SetVolume(int voice, float volume) { }
    public void Update() { }
    public void Dispose() { }
}
