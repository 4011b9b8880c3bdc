using Velmora.DB.TableImporter;
using Velmora.ModuleSystem;

/// <summary>
/// One change a skill option makes: to a projectile module, a status-effect module or the hero itself, named by
/// its target row key and combined with the values in place by its merge type. The rows of one group ID are the
/// changes of the options whose module group it is.
/// </summary>
public sealed class SkillOptionModuleData : Data_C
{
    public string Key = "";
    public string groupID = "";
    /// <summary>Replaces the projectile module that holds the target row's slot.</summary>
    public bool isReplaceModule;
    public EntityType entityType;
    /// <summary>The key of the target module row; not read for hero rows.</summary>
    public string entityKey = "";
    public ModuleMergeType mergeType;
    public FloatParam?[]? floatParamDataArr;
    public IntParam?[]? intParamDataArr;
    public BoolParam?[]? boolParamDataArr;
    public StringParam?[]? stringParamDataArr;
    public InfiniteParam?[]? infiniteParamDataArr;
}
