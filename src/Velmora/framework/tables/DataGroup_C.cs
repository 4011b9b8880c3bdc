using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;

namespace Velmora.DB.TableImporter;

/// <summary>
/// One table: its rows by key, in import order. The data asset stores the keyed rows and the keys;
/// <see cref="Init_Func"/> lays the rows out in <c>dataArr</c> for positional access. Rows are read-only after
/// load. A missing key or index answers with the first row; a group without rows answers none.
/// </summary>
public class DataGroup_C<T> where T : Data_C
{
    /// <summary>The rows in import order, filled by <see cref="Init_Func"/>.</summary>
    [JsonIgnore] public T[] dataArr = [];

    [JsonProperty(Required = Required.Always)] public Dictionary<string, T> dataDic = new();

    [JsonProperty(Required = Required.Always)] public string[] keyArr = [];

    /// <summary>
    /// Runs every row's hooks in import order (the dictionary keeps the order in which the import added the
    /// keys) while placing it at the next position of <c>dataArr</c>, then the group's own hooks.
    /// </summary>
    public void Init_Func()
    {
        if (dataArr.Length != dataDic.Count) dataArr = new T[dataDic.Count];
        int id = 0;
        foreach (var data in dataDic.Values)
        {
            data.Init_Func();
            dataArr[id++] = data;
        }
        Init_Library_Func();
        Init_Project_Func();
    }

    public virtual void Init_Library_Func() { }

    public virtual void Init_Project_Func() { }

    public T[] GetDataArr => dataArr;
    public Dictionary<string, T> GetDataDic => dataDic;
    public string[] GetKeyArr => keyArr;
    public int GetDataNum => dataArr.Length;

    /// <summary>False with none for a blank key (null, empty or white space) and for a key the table lacks.</summary>
    public bool TryGetData_Func(string? _key, [NotNullWhen(true)] out T? _data)
    {
        if (Velmora_Library.IsNullOrWhiteSpace_Func(_key))
        {
            _data = null;
            return false;
        }
        return dataDic.TryGetValue(_key, out _data);
    }

    public bool IsContain_Func(string? _key) => !Velmora_Library.IsNullOrWhiteSpace_Func(_key) && dataDic.ContainsKey(_key);

    /// <summary>The row at the position; the first row when the position is outside the rows.</summary>
    public virtual T? GetData_Func(int _id) => (uint)_id < (uint)dataArr.Length ? dataArr[_id] : FirstData;

    /// <summary>The row of the key; the first row when the table lacks the key (a blank key included).</summary>
    public virtual T? GetData_Func(string? _key) => TryGetData_Func(_key, out var data) ? data : FirstData;

    T? FirstData => dataArr.Length > 0 ? dataArr[0] : null;
}
