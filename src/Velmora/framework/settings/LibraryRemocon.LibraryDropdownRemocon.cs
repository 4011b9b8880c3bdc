using Newtonsoft.Json;

namespace Velmora;

public sealed partial class LibraryRemocon
{
    public enum LibraryDropdownDataType
    {
        None = 0,
        Sound = 10,
        PropType = 20,
        StatusEffect = 30,
    }

    /// <summary>The framework's own dropdown lists that the editor offers for key types.</summary>
    public sealed class LibraryDropdownRemocon
    {
        /// <summary>Filled by the editor in code; not stored, since the data names no classes.</summary>
        [JsonIgnore] public List<LibraryDropdownData> libraryDropdownDataList = new();
        /// <summary>The resource path of the registry asset the lists are caught into.</summary>
        public string? catchingSobjDropdown;
    }

    /// <summary>A dropdown list of the framework for one kind of key.</summary>
    public abstract class LibraryDropdownData
    {
        public const string KorStr = "라이브러리용 드롭다운 데이터";

        [JsonIgnore] public abstract LibraryDropdownDataType GetLibraryType { get; }
        [JsonIgnore] public abstract LibraryDropdownDataType GetCatchingLibraryType { get; }
        [JsonIgnore] public abstract int GetDropdownDataCount { get; }

        public virtual void Init_Func() { }

        public abstract SobjDropdown.DropdownData GetDropdownData_Func(int _index);

        public SobjDropdown.DropdownData[] GetDropdownDataArr_Func()
        {
            var array = new SobjDropdown.DropdownData[GetDropdownDataCount];
            for (int i = 0; i < array.Length; i++) array[i] = GetDropdownData_Func(i);
            return array;
        }
    }
}
