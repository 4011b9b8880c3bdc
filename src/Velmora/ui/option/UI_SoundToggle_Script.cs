using Velmora.Sound;

namespace Velmora.Option;

/// <summary>
/// The switch of music or of sound effects: shows the saved state when it opens, and a press flips the switch
/// through the sound service and plays the subclass's on or off sound.
/// </summary>
public abstract class UI_SoundToggle_Script : UI_OptionComponent_Script
{
    public enum SoundType
    {
        None = 0,
        Bgm = 10,
        Sfx = 20,
    }

    /// <summary>Bgm switches music; any other value switches sound effects.</summary>
    public SoundType soundType = SoundType.Bgm;

    public virtual SfxType GetOnSfxType => default;

    public virtual SfxType GetOffSfxType => default;

    /// <summary>Shows the state; <paramref name="_isInit"/> at opening, when it shows without transition.</summary>
    public abstract void OnToggle_Func(bool _isOn, bool _isInit);

    bool IsOn => soundType == SoundType.Bgm ? SoundOptions?.GetBgm_Func() ?? true : SoundOptions?.GetSfx_Func() ?? true;

    public override void Activate_Func()
    {
        base.Activate_Func();
        OnToggle_Func(IsOn, true);
    }

    /// <summary>Flips the switch; a sound played once sound effects are off stays silent.</summary>
    public void CallBtn_Toggle_Func()
    {
        bool isOn = !IsOn;
        OnToggle_Func(isOn, false);
        var sound = Velmora.FrameWork.SoundSystem_Manager.Instance;
        if (soundType == SoundType.Bgm) sound?.SetBgm_Func(isOn);
        else sound?.SetSfx_Func(isOn);
        var sfxType = isOn ? GetOnSfxType : GetOffSfxType;
        if (sfxType.ID != SfxType.None) sound?.PlaySfx_Func(sfxType);
    }
}
