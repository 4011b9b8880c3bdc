/// <summary>The energy-charge popup as the lobby opens it when the player lacks energy.</summary>
public interface IEnergyChargePopup
{
    void OnPopUp_Func();
}
