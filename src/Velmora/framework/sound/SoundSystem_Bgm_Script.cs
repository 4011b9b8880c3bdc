using System.Collections;
using Platform;
using Velmora.FrameWork;

namespace Velmora.Sound;

/// <summary>
/// A music player: plays one track, fading in on activation and out on deactivation at the sound section's
/// fade speed. A faded-out track keeps playing at volume 0 until the player is activated again.
/// </summary>
public class SoundSystem_Bgm_Script : SoundSystem_Script
{
    /// <summary>The track it last played.</summary>
    public BgmType bgmType;
    /// <summary>The row's volume.</summary>
    public float originVolume;
    /// <summary>The row's volume times the music volume factor at activation: where a fade-in ends.</summary>
    public float volume;
    public readonly RoutineData fadeCorData = new();
    /// <summary>Volume change per second while fading.</summary>
    public float fadeSpeed = 1f;

    public BgmType GetBgmType => bgmType;

    /// <summary>Plays the row's clip at its volume times the factor, from silence with a fade-in.</summary>
    public void Activate_Func(Sound_C.BgmData _bgmData, float _volumeMultiple, bool _isLooping, bool _isFadeIn)
    {
        bgmType = _bgmData.bgmType;
        originVolume = _bgmData.volume;
        volume = originVolume * _volumeMultiple;
        var source = GetAudioSource;
        source.Volume = volume;
        source.Clip = _bgmData.clip?.Get();
        source.Loop = _isLooping;
        source.Play();
        Activate_Func(_isFadeIn);
    }

    /// <summary>Brings the previous track back at its previous volume.</summary>
    public void Activate_Func(bool _isFadeIn)
    {
        if (_isFadeIn) fadeCorData.StartRoutine_Func(OnFadeIn_Cor());
        else
        {
            fadeCorData.StopRoutine_Func();
            GetAudioSource.Volume = volume;
        }
    }

    public override void Deactivate_Func(bool _isInit)
    {
        if (_isInit) return;
        fadeCorData.StartRoutine_Func(OnFadeOut_Cor());
    }

    /// <summary>Applies a new volume factor at once, unless a fade is running.</summary>
    public void SetVolumeMultiple_Func(float _volumeMultiple)
    {
        if (fadeCorData.IsActivate) return;
        volume = originVolume * _volumeMultiple;
        GetAudioSource.Volume = volume;
    }

    // The level is tracked here, not read back from the source: the source holds at most 1, so a target above
    // 1 (a factor above 1) would otherwise never be reached.
    IEnumerator OnFadeIn_Cor()
    {
        var source = GetAudioSource;
        float level = 0f;
        source.Volume = 0f;
        while (level < volume)
        {
            level += Time.DeltaTime * fadeSpeed;
            source.Volume = level;
            yield return null;
        }
        source.Volume = volume;
        fadeCorData.StopRoutine_Func();
    }

    IEnumerator OnFadeOut_Cor()
    {
        var source = GetAudioSource;
        float level = source.Volume;
        while (level > 0f)
        {
            level -= Time.DeltaTime * fadeSpeed;
            source.Volume = level;
            yield return null;
        }
        source.Volume = 0f;
        fadeCorData.StopRoutine_Func();
    }
}
