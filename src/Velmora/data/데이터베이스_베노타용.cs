using Newtonsoft.Json;
using Velmora;
using Velmora.FrameWork;

/// <summary>
/// A sample table database with no tables of its own: it has no log mask (asking for one is an error) and no
/// localisation group.
/// </summary>
public class 데이터베이스_베노타용 : Velmora.FrameWork.DataBase_Manager
{
    [JsonIgnore] public override Debug_C.PrintLogType GetPrintLogType => throw new NotImplementedException();

    [JsonIgnore] public override IDB_Localize? GetLocalize_C => null;
}
