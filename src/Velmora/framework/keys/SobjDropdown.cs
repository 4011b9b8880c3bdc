using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Velmora;

/// <summary>
/// A registry asset: the (name, ID) choices of one key type that authoring tools offer. The running system
/// never checks an ID against it. Each registry class loads itself from "Library_C/" and its key type's name.
/// </summary>
public abstract class SobjDropdown
{
    /// <summary>The prompt shown as the name of a new entry.</summary>
    public const string DefaultName = "추가하고자 하는 Key를 넣으셈";

    /// <summary>One choice: a display name and the key's ID, with the registry that owns it.</summary>
    public struct DropdownData
    {
        public string nameStr;
        public int uid;
        /// <summary>Set when the owning registry is loaded; not part of the stored entry.</summary>
        [JsonIgnore] public SobjDropdown? stringDropdownClass;

        public DropdownData(string _nameStr, int _uid)
        {
            nameStr = _nameStr;
            uid = _uid;
            stringDropdownClass = null;
        }

        /// <summary>The choice as an authoring list shows it.</summary>
        public readonly DropdownItem GetItem_Func() => new(nameStr, uid);
    }

    /// <summary>A choice of an authoring list: the text shown and the value chosen.</summary>
    public readonly record struct DropdownItem(string Text, int Value);

    public List<DropdownData> dropdownDataList = new();

    [OnDeserialized]
    void OnLoaded(StreamingContext _context)
    {
        for (int i = 0; i < dropdownDataList.Count; i++)
        {
            var data = dropdownDataList[i];
            data.stringDropdownClass = this;
            dropdownDataList[i] = data;
        }
    }

    /// <summary>
    /// The held registry, else the one loaded from "Library_C/" + <paramref name="_str"/> and held from now on;
    /// none while the asset is missing, so the next request tries again.
    /// </summary>
    protected static T? GetInstance_Func<T>(ref T? _instance, string _str) where T : SobjDropdown
    {
        if (_instance != null) return _instance;
        Platform.DataAssetTypes.Register<T>();
        _instance = AssetLoad_C.Load_Func<T>(AssetLoad_C.LibraryFolder + _str, AssetLoad_C.LoadType.Resources);
        return _instance;
    }
}
