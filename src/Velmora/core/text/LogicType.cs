namespace Velmora;

/// <summary>How a list of conditions combines.</summary>
public enum LogicType
{
    None = 0,
    AND = 10,
    OR = 20,
}
