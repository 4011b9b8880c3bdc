using static Velmora.BackKeySystem.BackKey_Manager;

namespace Velmora.Tests.Framework.Loading;

/// <summary>An open popup that closes itself (unsubscribes) when the back key reaches it.</summary>
sealed class ClosingPopup(Velmora.BackKeySystem.BackKey_Manager _backKey) : IBackKey
{
    public int backCount;
    public void Open() => _backKey.Subscribe_Back_Func(this, "UI_Popup_Manager");
    public void ActivateByBackSystem_Func() { }
    public void OnBackByBackSystem_Func(string _key)
    {
        backCount++;
        _backKey.Unsubscribe_Back_Func(this, _key);
    }
}
