/*
 * Describes the camera module for script generation: its default class name, its sample script and
 * the folder name that Init_Func hands to the base class.
 */
using Newtonsoft.Json;

namespace Velmora;

public sealed partial class LibraryRemocon
{
    public sealed partial class UtilityClassData
    {
        public sealed class CameraSystemData : ScriptGenerate
        {
            public const string Str = "CameraSystem";
            public const string KorStr = "카메라";
            public const int IndentLv = 2;

            /// <summary>
            /// Null when there is no settings asset, so callers need a null check.
            /// </summary>
            [JsonIgnore] public static CameraSystemData? Instance => LibraryRemocon.Instance?.utilityClassData.cameraSystemData;

            [JsonIgnore] public override string? GetClassNameDefault => "CameraSystem_Manager";
            [JsonIgnore] public override ScriptExample? GetExampleType =>
                new("카메라시스템매니저", "Velmora.CameraSystem_Manager", ExamplePattern.InstanceFirst);

            public override void Init_Func() => SetFolder_Func(Str);
        }
    }
}
