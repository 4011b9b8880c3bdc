using Newtonsoft.Json;

namespace Velmora;

/// <summary>A table import of the project: an import entry of the framework's table importer, by ID.</summary>
public sealed class TableImportRemocon
{
    public int remoconID;
    public string? tableNameStr;

    public TableImportRemocon() { }

    public TableImportRemocon(int _remoconID, string? _tableNameStr)
    {
        remoconID = _remoconID;
        tableNameStr = _tableNameStr;
    }

    /// <summary>The framework settings' import entry of this ID; none without the settings asset.</summary>
    [JsonIgnore]
    public LibraryRemocon.FrameWorkData.DatabaseData.TableImporterData.TableImporterRemocon? GetTableImporterRemocon =>
        LibraryRemocon.FrameWorkData.DatabaseData.TableImporterData.Instance?.GetRemoconData_Func(remoconID);
}
