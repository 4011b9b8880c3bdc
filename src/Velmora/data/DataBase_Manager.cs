using Newtonsoft.Json;
using Velmora;

/// <summary>
/// The game's table database, the class the resource "DataBase_Manager" is bound to. After the framework's
/// sections it installs itself as the developer-log filter at layer 0, with its own log mask.
/// </summary>
public class DataBase_Manager : Velmora.FrameWork.DataBase_Manager
{
    public Debug_C.PrintLogType printLogType = Debug_C.PrintLogType.Common;

    [JsonIgnore] public override Debug_C.PrintLogType GetPrintLogType => printLogType;

    public override void Init_Func(int _layer)
    {
        base.Init_Func(_layer);
        if (_layer == 0) Debug_C.Init_Func(this);
    }
}
