namespace Velmora;

public sealed partial class LibraryRemocon
{
    /// <summary>The project helpers: the batch script generator and the string-dropdown key lists.</summary>
    public sealed partial class ProjectHelper
    {
        public const string KorStr = "편의기능";
        public const int IndentLv = 1;
        public const string ScriptBatchGeneratorStr = "스크립트 일괄 생성기";
        public const string SobjGeneratorStr = "스옵젝 생성기";

        public StringDropdownData stringDropdownData = new();

        public void Init_Func() => stringDropdownData.Init_Func();
    }
}
