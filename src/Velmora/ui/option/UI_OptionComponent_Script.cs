using Platform;
using Velmora.CatchInterfaceSystem;
using Velmora.FrameWork;
using Velmora.Sound;
using Velmora.UI;

namespace Velmora.Option;

/// <summary>
/// The base of the option controls: a panel that an options panel reaches through an interface cache, with the
/// user's settings it reads and writes. A control listens to the settings from its opening to the end of its
/// closing.
/// </summary>
public abstract class UI_OptionComponent_Script : UI_Script, IOptionComponent, ICatch_C
{
    public SceneObject GetObj => SceneObject;

    public string GetCatchName => SceneObject.Name;

    /// <summary>The player's language and screen mode; none before the user system starts.</summary>
    protected static IUserLanguage? UserSettings => Velmora.FrameWork.LocalizeSystem_Manager.UserLanguage;

    /// <summary>The player's sound options; none before the user system starts.</summary>
    protected static ISoundOptions? SoundOptions => Velmora.FrameWork.SoundSystem_Manager.SoundOptions;

    /// <summary>The player's language; Korean before the user system starts.</summary>
    protected static int GetLanguageType => UserSettings?.GetLanguageType_Func() ?? LanguageCodeTable.Korean;
}
