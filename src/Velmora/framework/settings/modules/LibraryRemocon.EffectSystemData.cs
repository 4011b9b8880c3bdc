using Newtonsoft.Json;

namespace Velmora;

public sealed partial class LibraryRemocon
{
    public sealed partial class UtilityClassData
    {
        /// <summary>The effect module's settings record (not a generation entry); it becomes the instance when initialised.</summary>
        public sealed class EffectSystemData
        {
            public const string Str = "EffectSystem";
            public const string KorStr = "이펙트 시스템";
            public const string DefineSymbolStr = "Effect_C";

            [JsonIgnore] public static EffectSystemData? Instance { get; private set; }

            public void Init_Func() => Instance = this;

            internal static void ResetForTests() => Instance = null;
        }
    }
}
