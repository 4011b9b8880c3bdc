/// <summary>The game's status-effect controller: adds the death of the carrying monster.</summary>
public class StatusEffect_Controller_Script : Velmora.StatusEffect.StatusEffect_Controller_Script
{
    /// <summary>Every effect runs its death functions, in filing order; then every effect ends and the views are released.</summary>
    public void OnMonsterDie_Func()
    {
        for (int i = 0; i < statusEffectList.Count; i++)
            if (statusEffectList[i] is StatusEffect_Script effect) effect.OnMonsterDie_Func();
        Deactivate_Func(false);
    }
}
