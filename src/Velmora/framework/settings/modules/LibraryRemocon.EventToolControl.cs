using Newtonsoft.Json;

namespace Velmora;

public sealed partial class LibraryRemocon
{
    public sealed partial class UtilityClassData
    {
        public sealed partial class EventSystemData
        {
            /// <summary>
            /// The event tool's registry: for each begin, condition and action type ID, the class that implements
            /// that part of an event. The event system fetches a begin type's data at each begin event.
            /// </summary>
            public sealed class EventToolControl
            {
                public const string Str = "이벤트 툴";
                public const string NameStr = "EventTool";

                /// <summary>Keyed by the event-type key's ID (the keys are stored as their bare IDs).</summary>
                public Dictionary<int, Data> beginTypeByDataDic = new();
                public Dictionary<int, Data> conditionTypeByDataDic = new();
                public Dictionary<int, Data> actionTypeByDataDic = new();
                public string? toolPathStr;

                public Data? GetBeginData_Func(int _beginType_ID) => beginTypeByDataDic.GetValueOrDefault(_beginType_ID);

                public Data? GetConData_Func(int _conType_ID) => conditionTypeByDataDic.GetValueOrDefault(_conType_ID);

                public Data? GetActionData_Func(int _actionType_ID) => actionTypeByDataDic.GetValueOrDefault(_actionType_ID);

                /// <summary>The tool's folder; a blank one first becomes the asset's example folder joined with "EventTool".</summary>
                [JsonIgnore]
                public string? GetToolPathStr
                {
                    get
                    {
                        var asset = LibraryRemocon.Instance;
                        if (IsHideToolPath_Func() && asset != null)
                            toolPathStr = StringBuilder_C.GetPath_Func("/", asset.assetExampleFolderPath, NameStr);
                        return toolPathStr;
                    }
                }

                public bool IsHideToolPath_Func() => Velmora_Library.IsNullOrWhiteSpace_Func(toolPathStr);

                /// <summary>One registered event part.</summary>
                public sealed class Data
                {
                    /// <summary>The event system's check of other events while this part runs.</summary>
                    public const int ConditionCheckNone = 0;
                    public const int CheckOnlyOneByHighestLayer = 20;

                    /// <summary>The implementing class, by full name (data never chooses a class to build).</summary>
                    public string? type;
                    public string? typeStr;
                    /// <summary>The event system's condition-check type, kept as its number: 0 or 20.</summary>
                    public int layerType = ConditionCheckNone;

                    public Data() { }

                    /// <summary>A part of the type; a blank description takes the type's name.</summary>
                    public Data(Type _type, string? _desc)
                    {
                        type = _type.FullName;
                        typeStr = Velmora_Library.IsNullOrWhiteSpace_Func(_desc) ? _type.Name : _desc;
                    }
                }
            }
        }
    }
}
