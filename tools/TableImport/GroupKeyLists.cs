using Newtonsoft.Json.Linq;
using Velmora.DB.TableImporter;

namespace Velmora.Tools.TableImport;

/// <summary>
/// The stored module-group index of a module table: a group class with a <c>groupIdToKeyListDic</c> field gets
/// the keys of its rows under each value of the sheet's <c>groupID</c> column, in sheet order, so the game finds
/// a group's rows with one lookup. Rows with a blank group ID belong to no group.
/// </summary>
public static class GroupKeyLists
{
    public const string FieldName = "groupIdToKeyListDic";
    public const string GroupColumnName = "groupID";

    /// <summary>The index as the group asset stores it; null when the group class keeps none or the sheet has no group column.</summary>
    public static JObject? Build(SheetData sheet)
    {
        var groupType = typeof(Velmora_Library).Assembly.GetType(
            ImportSettings.DataGroupClassPrefixStr + sheet.sheetName + ImportSettings.DataGroupClassSuffixStr);
        if (groupType?.GetField(FieldName) == null) return null;
        int column = Array.FindIndex(sheet.columnInfoArr, c => c.name == GroupColumnName);
        if (column < 0) return null;
        var lists = new JObject();
        for (int r = 0; r < sheet.GetRowNum; r++)
        {
            var cells = sheet.GetCellDataArr_Func(r);
            var groupID = cells[column];
            if (string.IsNullOrWhiteSpace(groupID)) continue;
            if (lists[groupID] is not JArray keys) lists[groupID] = keys = new JArray();
            keys.Add(cells[0]);
        }
        return lists;
    }
}
