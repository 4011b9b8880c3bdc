using Platform;
using SoundType = Velmora.Option.UI_SoundToggle_Script.SoundType;

namespace Velmora.Option;

/// <summary>
/// The volume of music or of sound effects on a slider over [<see cref="min"/>, <see cref="max"/>]: a move
/// stores the volume (clamped) through the sound service and leaves the slider where it was put; any other
/// change of the settings while open moves the slider to the stored volume without raising its change event.
/// </summary>
public class UI_SoundVolumeSlider_Script : UI_OptionComponent_Script
{
    public Slider? slider;
    public SoundType soundType = SoundType.Bgm;
    public float min;
    public float max = 1f;

    readonly Action<float> sliderChangedDel;
    readonly Action<bool, float> settingsChangedDel;
    bool isStoring;

    public UI_SoundVolumeSlider_Script()
    {
        sliderChangedDel = OnSliderChanged_Func;
        settingsChangedDel = OnSettingsChanged_Func;
    }

    bool IsBgm => soundType == SoundType.Bgm;

    public override void Activate_Func()
    {
        base.Activate_Func();
        var options = SoundOptions;
        if (slider != null)
        {
            slider.MinValue = min;
            slider.MaxValue = max;
            slider.SetValueWithoutNotify(IsBgm ? options?.GetBgmVolumeMultiple ?? 1f : options?.GetSfxVolumeMultiple ?? 1f);
            slider.OnValueChanged.Remove(sliderChangedDel);
            slider.OnValueChanged.Add(sliderChangedDel);
        }
        if (IsBgm) options?.Subscribe_Bgm_Func(settingsChangedDel, false);
        else options?.Subscribe_Sfx_Func(settingsChangedDel, false);
    }

    void OnSliderChanged_Func(float _value)
    {
        float volume = Math.Clamp(_value, min, max);
        var sound = Velmora.FrameWork.SoundSystem_Manager.Instance;
        // The store notifies this slider too; that notice must not move it back from where the player put it.
        isStoring = true;
        try
        {
            if (IsBgm) sound?.SetBgmVolumeMultiple_Func(volume);
            else sound?.SetSfxVolumeMultiple_Func(volume);
        }
        finally { isStoring = false; }
    }

    void OnSettingsChanged_Func(bool _isOn, float _volume)
    {
        if (!isStoring) slider?.SetValueWithoutNotify(_volume);
    }

    public override void DeactivateDone_Func(bool _isInit)
    {
        if (!_isInit)
        {
            slider?.OnValueChanged.Remove(sliderChangedDel);
            if (IsBgm) SoundOptions?.Unscribe_Bgm_Func(settingsChangedDel);
            else SoundOptions?.Unscribe_Sfx_Func(settingsChangedDel);
        }
        base.DeactivateDone_Func(_isInit);
    }
}
