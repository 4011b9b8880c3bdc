using Platform;
using Velmora.FrameWork;

namespace Velmora.Tests.UI.ResourceTrack;

/// <summary>
/// A user system whose currency store holds int quantities, in memory, over a new player's record: what the
/// framework's int currency widgets stand on. Started through layer 0 only (nothing is loaded or saved); it
/// also brings up the localisation service in the player's language.
/// </summary>
sealed class IntWealthUserSystem : Velmora.FrameWork.UserSystem_Manager
{
    public readonly IntWealth wealth = new();
    readonly Common_C common = new();
    readonly Log_C log = new();
    readonly UserData userData = new();

    public override Common_C GetCommon => common;
    public override Log_C GetLog => log;
    public override UserData_C? GetUserData => userData;
    public override Wealth_C GetWealth => wealth;

    public override void OnLoadUserDataStr_Func(string _userDataStr) => throw new NotSupportedException();
    public override void OnLoadDefaultUserData_Func(UserData_C? _userDataC) => throw new NotSupportedException();

    /// <summary>Made and started under a new object, with the localisation service.</summary>
    public static IntWealthUserSystem Start_Func()
    {
        var users = new SceneObject(nameof(IntWealthUserSystem)).AddComponent<IntWealthUserSystem>();
        users.Init_Func(0);
        users.wealth.Init_Func(0);
        var lcz = new SceneObject(nameof(LocalizeSystem_Manager)).AddComponent<global::LocalizeSystem_Manager>();
        for (int layer = 0; layer <= 2; layer++) lcz.Init_Func(layer);
        return users;
    }

    public sealed class IntWealth : Wealth_C<WealthType, int>
    {
        protected override IWealthData<WealthType, int> GenerateUserWealthData_Func(WealthType _wealthType, int _quantity) =>
            new Record(_wealthType, _quantity);
    }

    sealed class Record(WealthType _wealthType, int _quantity) : IWealthData<WealthType, int>
    {
        int quantity = _quantity;

        public WealthType GetWealthType => _wealthType;
        public int GetQuantity => quantity;
        public void AddQuantity_Func(int _quantity) => quantity += _quantity;
        public void SetQuantity_Func(int _quantity) => quantity = _quantity;

        public bool TryGetSubtract_Func(int _quantity, bool _isJustCheck)
        {
            if (quantity < _quantity) return false;
            if (!_isJustCheck) quantity -= _quantity;
            return true;
        }
    }
}
