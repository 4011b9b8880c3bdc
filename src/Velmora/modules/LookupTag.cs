namespace Velmora.ModuleSystem;

/// <summary>
/// The scratch-list tag of one lookup: the operation's name, joined directly with the caller's key when the key
/// is not blank. Each join is made once and kept, so a warm lookup builds no text.
/// </summary>
sealed class LookupTag(string _operationName)
{
    readonly Dictionary<string, string> joinedTagDic = new();

    public string Get_Func(string? _nonAllocKey)
    {
        if (Velmora_Library.IsNullOrWhiteSpace_Func(_nonAllocKey)) return _operationName;
        if (!joinedTagDic.TryGetValue(_nonAllocKey, out var tag))
            joinedTagDic.Add(_nonAllocKey, tag = StringBuilder_C.Append_Func(_operationName, _nonAllocKey));
        return tag;
    }
}
