using Velmora;

public sealed partial class UserSystem_Manager
{
    /// <summary>The player's currencies: the currency store over the record's currency list.</summary>
    public sealed class Wealth : Wealth_C<WealthType, Infinite>
    {
        /// <summary>Layer 1 indexes the loaded record's currencies, so they read from layer 2 on.</summary>
        public override void Init_Func(int _layer)
        {
            base.Init_Func(_layer);
            if (_layer == 1) SetData_Func(Instance!.userData.userWealthDataList);
        }

        protected override IWealthData<WealthType, Infinite> GenerateUserWealthData_Func(WealthType _wealthType, Infinite _quantity)
        {
            var data = new UserWealthData(_wealthType, _quantity);
            Instance!.userData.userWealthDataList.Add(data);
            ReserveSave_Func();
            return data;
        }
    }
}
