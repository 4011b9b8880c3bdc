using Newtonsoft.Json;

namespace Velmora;

public sealed partial class LibraryRemocon
{
    public sealed partial class FrameWorkData
    {
        /// <summary>The user system's entry, with the names of the project's user-data classes.</summary>
        public sealed class UserSystemData : ScriptGenerate
        {
            public const string KorStr = "유저 시스템";
            public const int IndentLv = 2;
            public const string WealthEnumStr = "재화 Enum";
            public const string WealthEnum1Str = "재화 Enum/1";
            public const string WealthEnum1SlashStr = "재화 Enum/1/";

            public string userDataName = "UserData";
            public string userWealthDataName = "UserWealthData";
            public string wealthQuantityTypeName = "int";
            public string wealthTypeName = "WealthType";
            /// <summary>The project's currency names.</summary>
            public List<string> wealthTypeArr = new();
            public string testUserDataName = "Test_UserData";

            [JsonIgnore] public override bool GetIsEnableDefault => true;
            [JsonIgnore] public override string? GetClassNameDefault => "UserSystem_Manager";
            [JsonIgnore] public override ScriptExample? GetExampleType =>
                new("유저매니저", "Velmora.FrameWork.UserSystem_Manager", ExamplePattern.Instance);
        }
    }
}
