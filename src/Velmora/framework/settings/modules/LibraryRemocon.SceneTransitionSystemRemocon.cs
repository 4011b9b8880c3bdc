/*
 * Describes the scene transition module for script generation and keeps the class names of the
 * lobby and in-game managers. Init_Func only hands the folder name to the base class.
 */
using Newtonsoft.Json;

namespace Velmora;

public sealed partial class LibraryRemocon
{
    public sealed partial class UtilityClassData
    {
        public sealed class SceneTransitionSystemRemocon : ScriptGenerate
        {
            public const string Str = "SceneTransitionSystem";
            public const string KorStr = "씬전환시스템";
            public const int IndentLv = 2;
            public const string DefineSymbolStr = "SceneTransition_C";

            /// <summary>
            /// Init_Func does not assign this name or the next, so it does not put their defaults
            /// back.
            /// </summary>
            public string lobbyClassManagerName = "LobbySystem_Manager";
            public string ingameClassManagerName = "IngameSystem_Manager";

            /// <summary>
            /// Null when there is no settings asset.
            /// </summary>
            [JsonIgnore] public static SceneTransitionSystemRemocon? Instance => LibraryRemocon.Instance?.utilityClassData.sceneTransitionSystemRemocon;

            [JsonIgnore] public override string? GetClassNameDefault => "SceneTransitionSystem_Manager";
            [JsonIgnore] public override ScriptExample? GetExampleType =>
                new("씬전환매니저", "Velmora.SceneTransition.SceneTransitionSystem_Manager", ExamplePattern.Instance);

            public override void Init_Func() => SetFolder_Func(Str);
        }
    }
}
