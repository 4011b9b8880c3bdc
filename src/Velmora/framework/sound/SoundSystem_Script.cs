using Platform;

namespace Velmora.Sound;

/// <summary>The base of a sound player: one audio source, muted while its kind of sound is off.</summary>
public class SoundSystem_Script : Component
{
    public AudioSource? audioSource;

    /// <summary>The player's source, made on first use when none is set.</summary>
    public AudioSource GetAudioSource => audioSource ??= GetComponent<AudioSource>() ?? AddComponent<AudioSource>();

    public void Init_Func() => Deactivate_Func(true);

    public virtual void Deactivate_Func(bool _isInit) { }

    public void SetOn_Func(bool _isOn) => GetAudioSource.Mute = !_isOn;
}
