using Velmora.DB.TableImporter;
using Velmora.ModuleSystem;

/// <summary>
/// A change one hero level makes: to every module of the hero's projectile (blank entity key), to one module
/// row, or to the hero itself, merged with the given merge type and typed parameters.
/// </summary>
public sealed class HeroLvUpData : Data_C
{
    public string Key = "";
    public HeroType heroType;
    /// <summary>The hero level whose modules the row changes.</summary>
    public int lv;
    public EntityType entityType;
    /// <summary>The key of the module row changed; blank for all the hero's modules.</summary>
    public string entityKey = "";
    public ModuleMergeType mergeType;
    public FloatParam[] floatParamDataArr = [];
    public IntParam[] intParamDataArr = [];
    public BoolParam[] boolParamDataArr = [];
    public StringParam[] stringParamDataArr = [];
    public InfiniteParam[] infiniteParamDataArr = [];
}
