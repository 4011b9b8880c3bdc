using System.Runtime.InteropServices;
using Platform;

namespace Velmora.Trash;

/// <summary>Orders records along a fixed rarity ladder, "SSS" first.</summary>
public class RaritySort
{
    public string[] fixRarityArr = ["SSS", "SS", "S", "AAA", "A", "B", "C", "D"];
    public List<hero_dic_info>? hero_Dic_Info_Item;

    public sealed class hero_dic_info(string _rarity)
    {
        public string rarity = _rarity;
    }

    /// <summary>Makes ten random records, sorts them and writes them to the log.</summary>
    public void Start()
    {
        hero_Dic_Info_Item = new List<hero_dic_info>();
        ReadCsv_Func(hero_Dic_Info_Item);
        Sort_Func(hero_Dic_Info_Item);
        PrintDesc_Func(hero_Dic_Info_Item);
    }

    /// <summary>Appends ten records, each with a rarity drawn uniformly from the ladder.</summary>
    public void ReadCsv_Func(List<hero_dic_info> _setList)
    {
        ArgumentNullException.ThrowIfNull(_setList);
        for (int i = 0; i < 10; i++)
            _setList.Add(new hero_dic_info(fixRarityArr[Random_C.Random_Func(0, fixRarityArr.Length)]));
    }

    /// <summary>The rarity's place on the ladder (exact text); −1 when it is not there.</summary>
    public int GetRarityID_Func(hero_dic_info _info)
    {
        ArgumentNullException.ThrowIfNull(_info);
        return Array.IndexOf(fixRarityArr, _info.rarity);
    }

    /// <summary>Ascending ladder place by exchange: a rarity off the ladder (−1) comes first.</summary>
    public void Sort_Func(List<hero_dic_info> _sortList)
    {
        ArgumentNullException.ThrowIfNull(_sortList);
        var span = CollectionsMarshal.AsSpan(_sortList);
        for (int i = 0; i < span.Length - 1; i++)
            for (int j = i + 1; j < span.Length; j++)
                if (GetRarityID_Func(span[j]) < GetRarityID_Func(span[i])) SwapHero_Func(ref span[i], ref span[j]);
    }

    /// <summary>One line per record: its position, " / ", its rarity.</summary>
    public void PrintDesc_Func(List<hero_dic_info> _printList)
    {
        ArgumentNullException.ThrowIfNull(_printList);
        for (int i = 0; i < _printList.Count; i++) Log.Info(i + " / " + _printList[i].rarity);
    }

    public void SwapHero_Func(ref hero_dic_info _left, ref hero_dic_info _right) => (_left, _right) = (_right, _left);
}
