/*
 * Keeps the event module's settings together with the event tool's registry, which
 * eventToolControl holds as an object of its own. Init_Func only hands the folder name to the base
 * class; it does not reset the registry, the event class name or the template path.
 */
using Newtonsoft.Json;

namespace Velmora;

public sealed partial class LibraryRemocon
{
    public sealed partial class UtilityClassData
    {
        /// <summary>The event module's entry, with the event tool's registered parts.</summary>
        public sealed partial class EventSystemData : ScriptGenerate
        {
            public const string Str = "EventSystem";
            public const string KorStr = "이벤트 시스템";
            public const int IndentLv = 2;
            public const string TemplateNameStr = "EventTemplate";
            public const string EditorStr = "편집 툴";

            public EventToolControl eventToolControl = new();
            public string eventClassNameStr = "Event_Script";
            /// <summary>
            /// The default ends with a slash, and GetTemplatePathStr returns the field unaltered,
            /// so a changed value reaches callers exactly as stored.
            /// </summary>
            public string templatePathStr = "Assets/3_Resources/Data/Event/Resources/";

            /// <summary>
            /// Null when there is no settings asset.
            /// </summary>
            [JsonIgnore] public static EventSystemData? Instance => LibraryRemocon.Instance?.utilityClassData.eventSystemData;

            [JsonIgnore] public override string? GetClassNameDefault => "EventSystem_Manager";
            [JsonIgnore] public override ScriptExample? GetExampleType =>
                new("이벤트시스템매니저", "Velmora.EventSystem.EventSystem_Manager", ExamplePattern.Instance);
            [JsonIgnore] public override bool IsActionAfterCompiled => true;
            [JsonIgnore] public string GetTemplatePathStr => templatePathStr;
            [JsonIgnore] public string GetEventClassNameStr => eventClassNameStr;

            public override void Init_Func() => SetFolder_Func(Str);
        }
    }
}
