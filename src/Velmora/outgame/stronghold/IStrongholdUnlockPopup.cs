/// <summary>The unlock popups as the stronghold's level-up asks for them, once an unlock effect has applied.</summary>
public interface IStrongholdUnlockPopup
{
    void Activate_Stronghold_Func(StrongholdLvUpData _data);
}
