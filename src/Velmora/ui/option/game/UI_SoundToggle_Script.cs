using Platform;
using Velmora;

/// <summary>The game's sound switch: shows its state with an on clip and an off clip; it plays no sound of its own.</summary>
public class UI_SoundToggle_Script : Velmora.Option.UI_SoundToggle_Script
{
    public AnimationClip? onClip;
    public AnimationClip? offClip;

    /// <summary>Plays the state's clip from its start; at opening it jumps to the clip's end.</summary>
    public override void OnToggle_Func(bool _isOn, bool _isInit)
    {
        if (anim != null) Velmora_Library.Play_Func(anim, _isOn ? onClip : offClip, false, _isInit, 1f, 0f);
    }
}
