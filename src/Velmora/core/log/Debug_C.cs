using System.Diagnostics;

namespace Velmora;

/// <summary>
/// The framework's developer log: one installed filter answers whether a log type is on, and the output
/// operations write "type : text" lines to the engine log. Callers ask the gate first and log only when it
/// answers true. The output operations are compiled into calls only where the build flag Test_Velmora is
/// defined (Debug builds); elsewhere each call vanishes with its arguments and only the gate remains.
/// </summary>
public static class Debug_C
{
    /// <summary>Log types are bits of one mask; a type is on when all of its bits are in the filter's mask.</summary>
    [Flags]
    public enum PrintLogType
    {
        None = 0,
        Design_Upgrade = 2,
        Design_StageClearGold = 4,
        HeroAni = 8,
        MonsterSpawn = 16,
        Rush = 32,
        Matchable = 64,
        TouchPos = 128,
        Tile = 256,
        Combo = 512,
        Event = 1024,
        Dialogue = 2048,
        PropAction = 4096,
        Event_Begin = 8192,
        Event_Condition = 16384,
        Event_Action = 32768,
        EventAll = Event | Event_Begin | Event_Condition | Event_Action,
        Direction = 65536,
        Battle = 131072,
        Dungeon = 262144,
        Match = 524288,
        InputSystem = 1048576,
        DB_GoogleAccess = 8388608,
        DB_ExcelToString_IgnoreCol = 16777216,
        DB_Generate = 33554432,
        DB_StringToJson = 67108864,
        DB_ExcelToString = 134217728,
        DB_Json = DB_ExcelToString | DB_StringToJson | DB_ExcelToString_IgnoreCol,
        TileSystem_C = 268435456,
        Save = 536870912,
        Common = 1073741824,
        All = -1,
    }

    /// <summary>The filter the gate asks; the settings asset and the table database implement it.</summary>
    public interface IDebug_C
    {
        bool IsLogType_Func(PrintLogType _logType = PrintLogType.Common);
    }

    public const string Colon = " : ";

    /// <summary>Not owned: a long-lived settings asset or manager.</summary>
    static IDebug_C? iDebugC;

    public static bool IsInitialized => iDebugC != null;

    /// <summary>Installs the filter, replacing any earlier one.</summary>
    public static void Init_Func(IDebug_C _iDebugC) => iDebugC = _iDebugC;

    /// <summary>False while no filter is installed.</summary>
    public static bool IsLogType_Func(PrintLogType _logType = PrintLogType.Common) =>
        iDebugC != null && iDebugC.IsLogType_Func(_logType);

    /// <summary>Forgets the installed filter, so each test starts as the game does.</summary>
    internal static void ResetForTests() => iDebugC = null;

    // The output operations do not consult the filter: the gate is the caller's job.

    [Conditional("Test_Velmora")]
    public static void Log_Func(string? _str, PrintLogType _logType = PrintLogType.Common) =>
        Platform.Log.Info(Line(_str, _logType));

    [Conditional("Test_Velmora")]
    public static void Warning_Func(string? _str, PrintLogType _logType = PrintLogType.Common) =>
        Platform.Log.Warning(Line(_str, _logType));

    [Conditional("Test_Velmora")]
    public static void Error_Func(string? _str, PrintLogType _logType = PrintLogType.Common) =>
        Platform.Log.Error(Line(_str, _logType));

    // The object overloads write nothing; they keep calls with non-text arguments compiling.

    [Conditional("Test_Velmora")]
    public static void Log_Func(object? _obj, PrintLogType _logType = PrintLogType.Common) { }

    [Conditional("Test_Velmora")]
    public static void Warning_Func(object? _obj, PrintLogType _logType = PrintLogType.Common) { }

    [Conditional("Test_Velmora")]
    public static void Error_Func(object? _obj, PrintLogType _logType = PrintLogType.Common) { }

    /// <summary>The flags rendering of the type ("Save", "Event, Event_Begin", or a number), " : ", the text.</summary>
    static string Line(string? str, PrintLogType logType) =>
        StringBuilder_C.Append_Func(logType.ToString(), Colon, str);
}
