namespace Velmora.ModuleSystem;

/// <summary>What a module cache is a copy of: its family and the identity that tells one module from another.</summary>
public interface IModuleMetadata
{
    ModuleCategory Category { get; }
    bool IsSameModule(IModuleMetadata? _other);
}
