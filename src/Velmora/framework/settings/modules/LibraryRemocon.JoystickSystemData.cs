/*
 * Holds the joystick module's settings: the class names of its model, view and controller, the
 * number of its input source and the name of the view's template. Init_Func only hands the folder
 * name to the base class and assigns none of these values.
 */
using Newtonsoft.Json;

namespace Velmora;

public sealed partial class LibraryRemocon
{
    public sealed partial class UtilityClassData
    {
        public sealed class JoystickSystemData : ScriptGenerate
        {
            public const string Str = "UI_Joystick";
            public const string KorStr = "조이스틱";
            public const int IndentLv = 2;
            /// <summary>The joystick's input source: the input system.</summary>
            public const int InputSystemControllerType = 1;

            /// <summary>Where the joystick's input comes from, as the joystick module numbers it (kept as its number).</summary>
            public int controllerType = InputSystemControllerType;
            /// <summary>
            /// Changing this name does not change GetClassNameDefault, which returns a literal of
            /// its own; the two agree only while this field holds its default text.
            /// </summary>
            public string uiClassNameStr_Model = "UI_Joystick_Model_Script";
            public string uiClassNameStr_View = "UI_Joystick_View_Script";
            public string uiClassNameStr_Controller = "UI_Joystick_Controller_Script";
            /// <summary>The name of the view's object template.</summary>
            public string? templateObj;

            /// <summary>
            /// Null when there is no settings asset.
            /// </summary>
            [JsonIgnore] public static JoystickSystemData? Instance => LibraryRemocon.Instance?.utilityClassData.joystickSystemData;

            /// <summary>
            /// The entry's default names the model class alone; the view and controller names are
            /// read through their own properties.
            /// </summary>
            [JsonIgnore] public override string? GetClassNameDefault => "UI_Joystick_Model_Script";
            [JsonIgnore] public override ScriptExample? GetExampleType =>
                new("UI조이스틱_Model", "Velmora.UI.Joystick.UI_Joystick_Model_Script", ExamplePattern.Nothing);
            [JsonIgnore] public string GetUiClassNameStr_Model => uiClassNameStr_Model;
            [JsonIgnore] public string GetUiClassNameStr_View => uiClassNameStr_View;
            [JsonIgnore] public string GetUiClassNameStr_Controller => uiClassNameStr_Controller;

            public override void Init_Func() => SetFolder_Func(Str);
        }
    }
}
