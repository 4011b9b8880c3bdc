using Platform;

namespace Velmora.Purchase;

/// <summary>
/// The buy button for int prices, shown with grouped digits. It has no item of its own: a button that sells one
/// derives from it and names its item; this one stays unpaid and its presses fail.
/// </summary>
public class PurchaseBtn_Int_Script : PurchaseBtn_Script<int>
{
    public override IPurchase<int>? GetIPurchase()
    {
        Log.Error("PurchaseBtn_Int_Script) no item to sell: a button of int prices names its item in a class of its own");
        return null;
    }

    public override string GetCostStr_Func(int _cost) => Velmora_Library.ToString_Func(_cost);
}
