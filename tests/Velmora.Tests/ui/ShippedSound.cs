using Platform;
using Velmora.FrameWork;

namespace Velmora.Tests.UI;

/// <summary>
/// The sound service over the shipped sound table (use inside a shipped resource scope), counting the sound
/// effects it has started: a play shows at once as a one-shot on one of its players.
/// </summary>
sealed class ShippedSound : SoundSystem_Manager
{
    /// <summary>Sound effects of the shipped table: the button sound, the coin and the hit.</summary>
    public const int Button = 2000000000, Coin = 29, Hit = 31;

    protected override Sound_C? GetSoundSection
    {
        get
        {
            DataAssetTypes.Register<Sound_C>();
            return Resources.Load<Sound_C>(nameof(Sound_C));
        }
    }

    public static ShippedSound Start_Func()
    {
        SoundOptions = null;
        var sound = new SceneObject(nameof(ShippedSound)).AddComponent<ShippedSound>();
        for (int layer = 0; layer <= 2; layer++) sound.Init_Func(layer);
        return sound;
    }

    /// <summary>One-shots playing now; read it in the frame of the play.</summary>
    public int Playing => sfxClassArr.Sum(p => p.GetAudioSource.OneShotCount);
}
