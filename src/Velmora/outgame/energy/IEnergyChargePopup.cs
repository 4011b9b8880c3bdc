/// <summary>The energy-charge popup as the lobby opens it: when the player lacks energy or presses the energy counter.</summary>
public interface IEnergyChargePopup
{
    /// <summary>Whether the popup is up (opening or open).</summary>
    bool IsActivate { get; }

    void OnPopUp_Func();
}
