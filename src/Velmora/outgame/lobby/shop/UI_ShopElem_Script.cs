using Platform;
using Velmora;
using Velmora.UI;

/// <summary>
/// One shop item: its buy button over a goods row. A paid press grants the goods' reward and shows the reward as
/// the table defines it in the reward popup; a failed one grants and opens nothing. Items keep no stock.
/// </summary>
public sealed partial class UI_ShopElem_Script : UI_Script
{
    public PurchaseBtn_Script? purchaseBtn;
    /// <summary>The reward's icon, hidden for a reward without one.</summary>
    public Image? rewardIconImg;

    readonly Action<bool> onPurchaseDoneDel;

    public UI_ShopElem_Script() => onPurchaseDoneDel = OnPurchaseDone_Func;

    public override void Init_Func(int _layer)
    {
        base.Init_Func(_layer);
        if (_layer == 0) purchaseBtn?.Init_Func();
    }

    public override void Activate_Func()
    {
        base.Activate_Func();
        purchaseBtn?.Activate_Func();
        if (rewardIconImg == null) return;
        var rewardData = purchaseBtn?.GetRewardData_Func();
        var sprite = rewardData == null ? null : Extension_C.GetPortraitData_Func(Extension_C.ToRuntimeRewardData_Func(rewardData)).iconSprite;
        rewardIconImg.Sprite = sprite;
        rewardIconImg.SceneObject.SetActive(sprite != null);
    }

    public void CallBtn_Func() => purchaseBtn?.OnPurchase_Func(onPurchaseDoneDel);

    void OnPurchaseDone_Func(bool _isDone)
    {
        if (!_isDone || purchaseBtn?.GetRewardData_Func() is not { } rewardData) return;
        var reward = Extension_C.ToRuntimeRewardData_Func(rewardData);
        reward.OnReward_Func(out _, out _);
        UI_PopUp_Get_Manager.Instance?.Activate_Func(reward, UI_PopUp_Get_Manager.GetType.Common);
    }
}
