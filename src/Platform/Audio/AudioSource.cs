namespace Platform;

/// <summary>
/// Plays a clip, once or looped, plus any number of overlapping one-shots. Whether it is playing and how far
/// it has got follow from the clip's length and unscaled time, so the state is the same with or without a
/// device. Deactivating the object stops it.
/// </summary>
public sealed class AudioSource : Component
{
    float volume = 1f;
    bool mute;
    bool playing;
    double started;
    int voice;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    /// <summary>Read the clip from disk as it plays, as music does.</summary>
    public bool Streamed { get; set; }

    AudioSystem Audio => Engine.Audio;

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            if (playing) Audio.Backend.SetVolume(voice, Effective);
        }
    }

    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            if (playing) Audio.Backend.SetVolume(voice, Effective);
        }
    }

    float Effective => mute ? 0f : volume;

    public bool IsPlaying => playing && Clip != null && (Loop || Audio.Now - started < Clip.Length);

    /// <summary>Playback position in seconds within the clip.</summary>
    public double Time
    {
        get
        {
            if (!IsPlaying || Clip == null || Clip.Length <= 0) return 0;
            double t = Audio.Now - started;
            return Loop ? t % Clip.Length : t;
        }
    }

    /// <summary>One-shots of this source still sounding.</summary>
    public int OneShotCount => Audio.OneShotCount(this);

    /// <summary>Plays the clip from the start, replacing what this source was playing.</summary>
    public void Play()
    {
        if (Clip == null || !SceneObject.ActiveInHierarchy) return;
        StopVoice();
        started = Audio.Now;
        playing = true;
        voice = Audio.Backend.Play(Clip, Loop, Effective, Streamed);
    }

    public void Stop() => StopVoice();

    /// <summary>Plays a clip over whatever is sounding, at this source's volume times the scale.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!SceneObject.ActiveInHierarchy) return;
        Audio.PlayOneShot(this, clip, mute ? 0f : Math.Clamp(volume * volumeScale, 0f, 1f));
    }

    void StopVoice()
    {
        if (!playing) return;
        playing = false;
        Audio.Backend.Stop(voice);
    }

    protected override void OnDisable()
    {
        StopVoice();
        Audio.StopOneShots(this);
    }
}
