using Platform;
using Velmora.Sound;

namespace Velmora.UI;

/// <summary>
/// The sound relay that clip events call by name ("CallAni_Sfx_Func" with the key as the event's text): a
/// keyed entry may sound only while its panel is open, or only while it is not.
/// </summary>
public class SfxController_Script : Component
{
    /// <summary>A sound effect, optionally tied to a panel's open state.</summary>
    [Serializable]
    public class SfxData
    {
        public SfxType sfxType;
        public UI_Script? uiClass;
        /// <summary>False: sounds only while the panel is open; true: only while it is not.</summary>
        public bool isDeactivate;

        public void PlaySfx_Func()
        {
            if (uiClass != null && uiClass.isActive == isDeactivate) return;
            PlaySfx(sfxType);
        }
    }

    public const string CallAniSfxFuncNameStr = "CallAni_Sfx_Func";

    public Dictionary<string, SfxData> sfxDataDic = new();
    public Dictionary<string, SfxType> sfxDic = new();

    static SfxController_Script() =>
        AnimationEvents.Register<SfxController_Script>(CallAniSfxFuncNameStr, static (relay, e) => relay.CallAni_Sfx_Func(e.StringParameter));

    /// <summary>Plays the key's entry, else the key's plain sound, else nothing.</summary>
    public void CallAni_Sfx_Func(string _sfxKey)
    {
        if (sfxDataDic.TryGetValue(_sfxKey, out var data)) data.PlaySfx_Func();
        else if (sfxDic.TryGetValue(_sfxKey, out var sfxType)) PlaySfx(sfxType);
    }

    static void PlaySfx(SfxType _sfxType) => Velmora.FrameWork.SoundSystem_Manager.Instance?.PlaySfx_Func(_sfxType);
}
