using Newtonsoft.Json;
using Velmora;
using Velmora.DB.TableImporter;

/// <summary>The skill-option module table: rows by key and the rows of each module group in table order.</summary>
public sealed class DB_SkillOptionModuleDataGroup : DataGroup_C<SkillOptionModuleData>
{
    [JsonIgnore] public Dictionary<string, List<SkillOptionModuleData>> groupIDCacheDic = new();

    public override void Init_Project_Func()
    {
        base.Init_Project_Func();
        groupIDCacheDic = new();
        foreach (var data in dataArr)
            Velmora_Library.GetValue_Func(groupIDCacheDic, data.groupID, static () => new List<SkillOptionModuleData>())!.Add(data);
    }

    /// <summary>The stored rows of the group; callers only read them. None for a group without rows.</summary>
    public List<SkillOptionModuleData>? GetDataListByGroupID_Func(string? _groupID) =>
        _groupID != null && groupIDCacheDic.TryGetValue(_groupID, out var list) ? list : null;
}
