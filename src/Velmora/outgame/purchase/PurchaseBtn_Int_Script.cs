using Platform;

namespace Velmora.Purchase;

/// <summary>
/// The buy button over int prices, shown with thousands separators. It has no item of its own: a subclass
/// supplies one; asked itself, it answers none with an error line, so it stays without a way to pay and a
/// press reports Fail.
/// </summary>
public class PurchaseBtn_Int_Script : PurchaseBtn_Script<int>
{
    public override IPurchase<int>? GetIPurchase
    {
        get
        {
            Log.Error("PurchaseBtn_Int_Script) no purchase source: an int-price button needs a subclass that supplies its item");
            return null;
        }
    }

    public override string GetCostStr_Func(int _cost) => Velmora_Library.ToString_Func(_cost);
}
