using Platform;
using Velmora.Sound;

namespace Velmora.UI;

/// <summary>
/// The animation-event relay of a UI object: clip events (and buttons, through a common panel) name a key,
/// and the relay runs the callbacks bound under it or plays the sounds listed under it.
/// </summary>
public class UI_CallAni_Script : Component
{
    /// <summary>Callbacks bound under a key.</summary>
    [Serializable]
    public class Data
    {
        public string key = "";
        public CallbackList sceneEvent = new();
    }

    /// <summary>A sound played under a key.</summary>
    [Serializable]
    public class SfxData
    {
        public string key = "";
        public SfxType sfxType;
    }

    public const string CallAniFuncNameStr = "CallAni_Func";
    public const string CallEvtFuncNameStr = "CallEvt_Func";
    public const string CallEvtPlaySfxFuncNameStr = "CallEvt_PlaySfx_Func";

    public Data[] dataArr = [];
    public SfxData[] sfxDataArr = [];

    static UI_CallAni_Script()
    {
        AnimationEvents.Register<UI_CallAni_Script>(CallAniFuncNameStr, static (relay, e) => relay.CallAni_Func(e.StringParameter));
        AnimationEvents.Register<UI_CallAni_Script>(CallEvtFuncNameStr, static (relay, e) => relay.CallEvt_Func(e.StringParameter));
        AnimationEvents.Register<UI_CallAni_Script>(CallEvtPlaySfxFuncNameStr, static (relay, e) => relay.CallEvt_PlaySfx_Func(e.StringParameter));
    }

    /// <summary>Runs the callbacks of the first entry of the key; nothing when no entry has it.</summary>
    public void CallAni_Func(string _key)
    {
        foreach (var data in dataArr)
        {
            if (!Velmora_Library.IsCompare_Func(data.key, _key)) continue;
            data.sceneEvent.Invoke();
            return;
        }
    }

    public void CallEvt_Func(string _key) => CallAni_Func(_key);

    /// <summary>Plays the sound of every entry of the key, in order.</summary>
    public void CallEvt_PlaySfx_Func(string _key)
    {
        foreach (var data in sfxDataArr)
            if (Velmora_Library.IsCompare_Func(data.key, _key)) Velmora.FrameWork.SoundSystem_Manager.Instance?.PlaySfx_Func(data.sfxType);
    }
}
