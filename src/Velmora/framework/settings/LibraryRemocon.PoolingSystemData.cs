/*
 * Gives the pooling module's script-generation entry its defaults and adds no stored state to the
 * base.
 */
using Newtonsoft.Json;

namespace Velmora;

public sealed partial class LibraryRemocon
{
    public sealed partial class FrameWorkData
    {
        public sealed class PoolingSystemData : ScriptGenerate
        {
            public const string KorStr = "풀링";
            public const int IndentLv = 2;

            /// <summary>
            /// The base constructor reads this, so it must not depend on anything a constructor
            /// body here would set.
            /// </summary>
            [JsonIgnore] public override bool GetIsEnableDefault => true;
            [JsonIgnore] public override string? GetClassNameDefault => "PoolingSystem_Manager";
            [JsonIgnore] public override ScriptExample? GetExampleType =>
                new("풀링매니저", "Velmora.FrameWork.PoolingSystem_Manager", ExamplePattern.Instance);
        }
    }
}
