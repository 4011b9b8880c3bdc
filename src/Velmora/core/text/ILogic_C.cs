namespace Velmora;

/// <summary>A condition that can be combined with others by <see cref="Extention_C.IsLogicallyTrue_Func{T}"/>.</summary>
public interface ILogic_C
{
    bool IsLogicallyTrue_Func();
}
