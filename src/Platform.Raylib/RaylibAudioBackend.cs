using System.Runtime.InteropServices;
using Raylib_cs;

namespace Platform.RaylibHost;

/// <summary>
/// Sound through the window library's audio device: effects are loaded once per clip and played through
/// aliases so copies overlap; music is streamed. <see cref="TryOpen"/> gives none when no device opens, and
/// the engine then stays on its silent back end.
/// </summary>
public sealed unsafe partial class RaylibAudioBackend : IAudioBackend
{
    sealed class Voice
    {
        public Sound Sound;
        public Music Music;
        public bool Streamed;
        public bool Loop;
    }

    readonly Dictionary<string, Sound> sounds = new();
    readonly Dictionary<int, Voice> voices = new();
    readonly List<int> ended = new();
    int next;

    RaylibAudioBackend() { }

    public bool IsDeviceOpen => true;

    /// <summary>
    /// Opens the audio device, or says in one warning that sound is off. The probe's own messages (the window
    /// library's and the ALSA library's, dozens on a machine without a sound card) are kept off the console.
    /// </summary>
    public static RaylibAudioBackend? TryOpen()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        bool alsaQuiet = SetAlsaErrorHandler((nint)(delegate* unmanaged<nint, int, nint, int, nint, void>)&IgnoreAlsaError);
        try { Raylib.InitAudioDevice(); }
        finally
        {
            if (alsaQuiet) SetAlsaErrorHandler(0);
            Raylib.SetTraceLogLevel(RaylibHost.TraceLevel);
        }
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioBackend();
        Log.Warning("sound is off: no audio device opened");
        return null;
    }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SndLibErrorSetHandler(nint handler);

    // A handler of 0 gives the library back its own, which prints to stderr. False without the library.
    static bool SetAlsaErrorHandler(nint handler)
    {
        if (!OperatingSystem.IsLinux()) return false;
        try { return SndLibErrorSetHandler(handler) == 0; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return false; }
    }

    // The library's handler also takes a format's arguments, which this one never reads.
    [UnmanagedCallersOnly]
    static void IgnoreAlsaError(nint file, int line, nint function, int error, nint format) { }

    public int Play(AudioClip clip, bool loop, float volume, bool streamed)
    {
        int id = ++next;
        var voice = new Voice { Streamed = streamed, Loop = loop };
        if (streamed)
        {
            voice.Music = Raylib.LoadMusicStream(clip.SourcePath);
            voice.Music.Looping = loop;
            Raylib.SetMusicVolume(voice.Music, volume);
            Raylib.PlayMusicStream(voice.Music);
        }
        else
        {
            if (!sounds.TryGetValue(clip.SourcePath, out var source))
                sounds[clip.SourcePath] = source = Raylib.LoadSound(clip.SourcePath);
            voice.Sound = Raylib.LoadSoundAlias(source);
            Raylib.SetSoundVolume(voice.Sound, volume);
            Raylib.PlaySound(voice.Sound);
        }
        voices[id] = voice;
        return id;
    }

    public void Stop(int id)
    {
        if (!voices.Remove(id, out var voice)) return;
        Release(voice);
    }

    public void SetVolume(int id, float volume)
    {
        if (!voices.TryGetValue(id, out var voice)) return;
        if (voice.Streamed) Raylib.SetMusicVolume(voice.Music, volume);
        else Raylib.SetSoundVolume(voice.Sound, volume);
    }

    public void Update()
    {
        foreach (var (id, voice) in voices)
        {
            if (voice.Streamed)
            {
                Raylib.UpdateMusicStream(voice.Music);
                if (!voice.Loop && !Raylib.IsMusicStreamPlaying(voice.Music)) ended.Add(id);
            }
            else if (!voice.Loop && !Raylib.IsSoundPlaying(voice.Sound)) ended.Add(id);
            else if (voice.Loop && !Raylib.IsSoundPlaying(voice.Sound)) Raylib.PlaySound(voice.Sound);
        }
        foreach (var id in ended) Stop(id);
        ended.Clear();
    }

    static void Release(Voice voice)
    {
        if (voice.Streamed)
        {
            Raylib.StopMusicStream(voice.Music);
            Raylib.UnloadMusicStream(voice.Music);
        }
        else
        {
            Raylib.StopSound(voice.Sound);
            Raylib.UnloadSoundAlias(voice.Sound);
        }
    }

    public void Dispose()
    {
        foreach (var voice in voices.Values) Release(voice);
        voices.Clear();
        foreach (var sound in sounds.Values) Raylib.UnloadSound(sound);
        sounds.Clear();
        Raylib.CloseAudioDevice();
    }
}
