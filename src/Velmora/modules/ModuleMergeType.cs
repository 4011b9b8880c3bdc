namespace Velmora.ModuleSystem;

/// <summary>How a merged parameter changes the value a cache holds.</summary>
public enum ModuleMergeType
{
    Replace = 0,
    Add = 1,
    Multiply = 2,
}
