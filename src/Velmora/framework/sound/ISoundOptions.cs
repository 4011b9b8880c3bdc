namespace Velmora.Sound;

/// <summary>
/// The player's sound options as the user system keeps them in the saved user data: whether music and sound
/// effects are on, their volume factors, and the music and sound-effect change notifications. The user system
/// registers itself with <see cref="Velmora.FrameWork.SoundSystem_Manager.SoundOptions"/> when it starts.
/// </summary>
public interface ISoundOptions
{
    bool GetBgm_Func();
    bool GetSfx_Func();
    float GetBgmVolumeMultiple { get; }
    float GetSfxVolumeMultiple { get; }
    void SetBgm_Func(bool _isOn, bool _isNotify, bool _isSave);
    void SetSfx_Func(bool _isOn, bool _isNotify, bool _isSave);
    void SetBgmVolumeMultiple_Func(float _value, bool _isNotify, bool _isSave);
    void SetSfxVolumeMultiple_Func(float _value, bool _isNotify, bool _isSave);
    /// <summary>Adds a music-change subscriber (on, volume factor); with <paramref name="_isCallback"/> calls it at once.</summary>
    void Subscribe_Bgm_Func(Action<bool, float> _del, bool _isCallback);
    void Unscribe_Bgm_Func(Action<bool, float> _del);
    /// <summary>Adds a sound-effect-change subscriber (on, volume factor); with <paramref name="_isCallback"/> calls it at once.</summary>
    void Subscribe_Sfx_Func(Action<bool, float> _del, bool _isCallback);
    void Unscribe_Sfx_Func(Action<bool, float> _del);
}
