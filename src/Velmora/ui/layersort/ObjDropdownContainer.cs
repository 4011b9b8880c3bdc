namespace Velmora;

/// <summary>
/// The choices of an object picker: one item per object of a kind. Only its data is kept, since there is no
/// inspector here to show it in; the events module and the samples derive from it.
/// </summary>
public abstract class ObjDropdownContainer<ObjType, ItemType, KeyType>
    where ObjType : class
    where ItemType : ObjDropdownItem<ObjType>
    where KeyType : ObjDropdownKey<ObjType>
{
    public List<ItemType> objDropdownItemList = new();

    public List<ItemType> GetObjDropdownItemList => objDropdownItemList;

    /// <summary>The item that offers the object as a choice.</summary>
    public abstract ItemType GetInstance_Func(ObjType _obj);

    public void OnResetList_Func() => objDropdownItemList.Clear();
}
