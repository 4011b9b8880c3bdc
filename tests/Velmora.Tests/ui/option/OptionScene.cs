/*
 * Builds the surroundings that the option tests share and takes them down again. The constructor
 * starts the services first and the panel last, because the panel's controls read settings, texts
 * and sounds; tests then reach single controls through the lookup methods.
 */
using Platform;
using Velmora.Option;
using Velmora.Tests.Framework;
using SoundType = Velmora.Option.UI_SoundToggle_Script.SoundType;

namespace Velmora.Tests.UI;

/// <summary>
/// A headless engine over the shipped tables, fonts and sounds with the game's settings holder, localisation,
/// sound and back-key services, a device that notes every sound started, and the game's options panel on a
/// canvas, started up and closed.
/// </summary>
sealed class OptionScene : IDisposable
{
    public readonly HeadlessHost host = new();
    /// <summary>
    /// Field initialisers run in textual order before the constructor body, so the host and the
    /// resources exist before any service starts.
    /// </summary>
    readonly ResourceScope resources = ResourceScope.Shipped();
    public readonly CountingAudio audio;
    public readonly global::UserSystem_Manager.Common settings;
    public readonly UI_Option_Manager panel;

    public OptionScene()
    {
        // Done here and again in Dispose, so static game state is not carried from one test into
        // the next.
        TestSupport.GameStatics.Forget();
        audio = new CountingAudio(host.Engine);
        // Set before the sound service starts, so that its sounds go to the counting device.
        host.Engine.Audio.Backend = audio;
        Velmora.FrameWork.DataBase_Manager.Bind<global::DataBase_Manager>();
        ShippedSound.Start_Func();
        settings = Start<global::UserSystem_Manager>().common;
        Start<global::LocalizeSystem_Manager>();
        Start<global::BackKey_Manager>();
        new SceneObject("Events").AddComponent<Platform.EventSystem>();
        var canvas = new SceneObject("Canvas", new RectTransform());
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasRaycaster>();
        panel = OptionPanel.Create_Func(canvas.Transform);
        for (int layer = 0; layer <= 2; layer++) panel.Init_Func(layer);
    }

    static T Start<T>() where T : Velmora.Manager_C, new()
    {
        // Brings a manager up the way the panel is below: layers 0, 1 and 2, in that order.
        var manager = new SceneObject(typeof(T).Name).AddComponent<T>();
        for (int layer = 0; layer <= 2; layer++) manager.Init_Func(layer);
        return manager;
    }

    /// <summary>
    /// OfType skips empty entries and other control types; First throws when the panel has no such
    /// control.
    /// </summary>
    public T Control<T>() where T : class => panel.optionComponents.Select(c => c.Get).OfType<T>().First();

    public global::UI_SoundToggle_Script Switch(SoundType _soundType) =>
        panel.optionComponents.Select(c => c.Get).OfType<global::UI_SoundToggle_Script>().First(c => c.soundType == _soundType);

    public UI_SoundVolumeSlider_Script Volume(SoundType _soundType) =>
        panel.optionComponents.Select(c => c.Get).OfType<UI_SoundVolumeSlider_Script>().First(c => c.soundType == _soundType);

    public void Dispose()
    {
        TestSupport.GameStatics.Forget();
        resources.Dispose();
        host.Dispose();
    }
}
