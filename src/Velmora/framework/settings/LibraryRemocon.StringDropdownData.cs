using Newtonsoft.Json;

namespace Velmora;

public sealed partial class LibraryRemocon
{
    public sealed partial class ProjectHelper
    {
        /// <summary>The string-dropdown entry: key lists waiting to become key types with their registries.</summary>
        public sealed class StringDropdownData : ScriptGenerate
        {
            public const string Str = "StringDropdownData";
            public const string KorStr = "스트링 드롭다운";
            public const int IndentLv = 2;
            /// <summary>The sample key of the framework's own list, and the one of a project's own list.</summary>
            public const string SampleKeyStr = "스트링드롭다운";
            public const string ProjectSampleKeyStr = "스트링드롭다운_베노타";
            const string RegistrySuffix = "Sobj";

            public string? sobjFolderPath;
            public List<InitData> initDataList = new();
            public string? namespaceStr;

            [JsonIgnore] public override string? GetClassNameDefault => Str;
            [JsonIgnore] public override ScriptExample? GetExampleType => GetExampleType_Func(initDataList.Count > 0);
            [JsonIgnore] public override bool IsActionAfterCompiled => true;

            /// <summary>The sample key type: the project's own list's when <paramref name="_isProjectList"/>.</summary>
            public ScriptExample GetExampleType_Func(bool _isProjectList) =>
                new(_isProjectList ? ProjectSampleKeyStr : SampleKeyStr, typeof(SobjDropdown).FullName!, ExamplePattern.Nothing);

            public ScriptExample GetExampleType_Func(string? _typeName) => GetExampleType_Func(!Velmora_Library.IsNullOrWhiteSpace_Func(_typeName));

            /// <summary>The registry class of a key type: the sample registry's name with the sample key's name replaced.</summary>
            public string GetScriptName_Func(string? _typeName)
            {
                var sampleKey = GetExampleType_Func(_typeName).SampleName;
                var name = Velmora_Library.IsNullOrWhiteSpace_Func(_typeName) ? className : _typeName;
                return (sampleKey + RegistrySuffix).Replace(sampleKey, name);
            }

            /// <summary>The pending lists are dropped: each is made into its key type once.</summary>
            public override void Init_Func() => initDataList.Clear();

            /// <summary>One pending key list: the key type's name and its entries.</summary>
            public sealed class InitData
            {
                public string? typeNameStr;
                public SobjDropdown.DropdownData[] initDataArr = [];
            }
        }
    }
}
