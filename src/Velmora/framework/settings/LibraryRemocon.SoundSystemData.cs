/*
 * Describes the sound module to the script generator and holds its dropdown settings. The
 * framework section's initialisation calls Init_Func here too, but this entry inherits the empty
 * base version, so its fields stay as they are.
 */
using Newtonsoft.Json;

namespace Velmora;

public sealed partial class LibraryRemocon
{
    public sealed partial class FrameWorkData
    {
        /// <summary>The sound system's entry, with the dropdown data of the sound keys.</summary>
        public sealed class SoundSystemData : ScriptGenerate
        {
            public const string KorStr = "사운드 시스템";
            public const int IndentLv = 2;

            public LibraryDropdownRemocon libraryDropdownRemocon = new();

            /// <summary>
            /// Null while no settings asset is held, as the null check skips the rest of the chain.
            /// </summary>
            [JsonIgnore] public static SoundSystemData? Instance => LibraryRemocon.Instance?.frameWorkData.soundSystemData;
            /// <summary>The name of the sound-effect key type.</summary>
            [JsonIgnore] public static string GetSfxTypeNameStr => nameof(Sound.SfxType);

            [JsonIgnore] public override bool GetIsEnableDefault => true;
            [JsonIgnore] public override string? GetClassNameDefault => "SoundSystem_Manager";
            [JsonIgnore] public override ScriptExample? GetExampleType =>
                new("사운드시스템매니저", "Velmora.FrameWork.SoundSystem_Manager", ExamplePattern.Instance);
            /// <summary>
            /// Hands out the stored field's own object; ignored in the JSON so that it is written
            /// once, under the field's name.
            /// </summary>
            [JsonIgnore] public LibraryDropdownRemocon GetLibraryDropdownRemocon => libraryDropdownRemocon;
        }
    }
}
