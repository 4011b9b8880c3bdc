namespace Velmora.DB.TableImporter;

/// <summary>The kind of a sheet column, as its type header names it. <see cref="List"/> holds every list kind.</summary>
[Flags]
public enum ColumnType
{
    Undefined = 0,
    Bool = 2,
    Int = 4,
    Float = 8,
    String = 16,
    List_Bool = 32,
    List_Int = 64,
    List_Float = 128,
    List_String = 256,
    Asset = 512,
    Enum = 1024,
    Nested = 2048,
    Infinite = 4096,
    List_Infinite = 8192,
    DateTime = 16384,
    DateTimeTick = 32768,
    List = List_Bool | List_Int | List_Float | List_String | List_Infinite,
}
