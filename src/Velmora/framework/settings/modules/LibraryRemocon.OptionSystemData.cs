/*
 * Holds the options panel's settings: seven control class names, the kind of language and sound
 * control, and whether a screen-mode toggle is included. The class name fields start with short
 * names, which Init_Func replaces with the component names; it does not assign the other three
 * settings. Until Init_Func runs, readers see the short or stored names.
 */
using Newtonsoft.Json;

namespace Velmora;

public sealed partial class LibraryRemocon
{
    public sealed partial class UtilityClassData
    {
        /// <summary>The options panel's entry, with the class names of its controls.</summary>
        public sealed class OptionSystemData : ScriptGenerate
        {
            public const string Str = "OptionSystem";
            public const string KorStr = "옵션 시스템";
            public const int IndentLv = 2;
            public const string DefineSymbolStr = "Option_C";

            /// <summary>
            /// Json.NET writes an enum as its number by default, so keep these values fixed: a
            /// stored 2 reads back as Popup.
            /// </summary>
            public enum LanguageType
            {
                None = 0,
                Toggle = 1,
                Popup = 2,
            }

            /// <summary>
            /// The numbers matter for storage as in LanguageType, but here 2 reads back as Slider.
            /// </summary>
            public enum SoundControlType
            {
                None = 0,
                Toggle = 1,
                Slider = 2,
            }

            public string soundToggleClassName = "SoundToggle";
            public string soundSliderClassName = "SoundSlider";
            public string screenModeToggleClassName = "ScreenModeToggle";
            public string languageToggleClassName = "LanguageToggle";
            public string languagePopupClassName = "LanguagePopup";
            public string languageDisplayClassName = "LanguageDisplay";
            public string languageSelectBtnClassName = "LanguageSelectBtn";
            public LanguageType languageType = LanguageType.Toggle;
            public SoundControlType soundControlType = SoundControlType.Toggle;
            /// <summary>
            /// Starts as false and Init_Func does not assign it, so it changes only through stored
            /// settings or a caller.
            /// </summary>
            public bool isIncludeScreenModeToggle;

            [JsonIgnore] public static OptionSystemData? Instance => LibraryRemocon.Instance?.utilityClassData.GetOptionSystemData;

            [JsonIgnore] public override string? GetClassNameDefault => "UI_Option_Script";
            [JsonIgnore] public override ScriptExample? GetExampleType =>
                new("UI옵션_스크립트", "Velmora.Option.UI_Option_Script", ExamplePattern.Nothing);

            /// <summary>The control class names become the framework's option components.</summary>
            public override void Init_Func()
            {
                SetFolder_Func(Str);
                // This and the following assignments discard stored names: a saved "MyToggle"
                // becomes "UI_SoundToggle_Script".
                soundToggleClassName = "UI_SoundToggle_Script";
                soundSliderClassName = "UI_SoundVolumeSlider_Script";
                screenModeToggleClassName = "UI_ScreenModeToggle_Script";
                languageToggleClassName = "UI_LanguageToggle_Script";
                languagePopupClassName = "UI_LanguagePopup_Script";
                languageDisplayClassName = "UI_LanguageDisplay_Script";
                languageSelectBtnClassName = "UI_LanguageSelectBtn_Script";
            }
        }
    }
}
