namespace Velmora.Sound;

/// <summary>A sound-effect player: its source plays one-shots, several at once.</summary>
public class SoundSystem_Sfx_Script : SoundSystem_Script
{
    public override void Deactivate_Func(bool _isInit) => GetAudioSource.Volume = 0f;
}
