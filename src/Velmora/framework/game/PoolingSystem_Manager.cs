using Velmora;
using Velmora.FrameWork;

/// <summary>
/// The game's pooling service: the framework's pools first, then at layer 0 its own instance and the pools of
/// the game's projectile views, projectile handlers, status-effect functions, damage prints, monsters, monster
/// gauges and
/// reward cells with their portraits and the stronghold track's nodes.
/// </summary>
public class PoolingSystem_Manager : Velmora.FrameWork.PoolingSystem_Manager
{
    static PoolingSystem_Manager? instance;

    /// <summary>The game's projectile view templates, each pooled under its template's key, which is the view's own pooling key.</summary>
    public BasePoolingData<Velmora.Projectile.Projectile_View_Script>[] projectileViewClassDataArr = [];
    public BasePoolingData<Projectile_Handler_Common_Script>? poolingDataHandlerCommon;
    public BasePoolingData<Projectile_Handler_Explosion_Script>? poolingDataHandlerExplosion;
    public BasePoolingData<Velmora.Projectile.Projectile_Handler_AccumulativeExplosion_Script>? poolingDataHandlerAccumulativeExplosion;
    public BasePoolingData<Velmora.Projectile.Projectile_Handler_Script>? poolingDataHandlerFragment;
    public BasePoolingData<Velmora.Projectile.Projectile_Handler_Script>? poolingDataHandlerStatusEffectArea;
    public BasePoolingData<StatusEffect_Function_ChainStatusEffect_Script>? poolingDataFunctionChainStatusEffect;
    public BasePoolingData<StatusEffect_Function_AirborneMovement_Script>? poolingDataFunctionAirborneMovement;
    public BasePoolingData<StatusEffect_Function_SpreadStatusEffect_Script>? poolingDataFunctionSpreadStatusEffect;
    public BasePoolingData<StatusEffect_Function_HealBlock_Script>? poolingDataFunctionHealBlock;
    public BasePoolingData<StatusEffect_View_DamagePrint_Script>? poolingDataViewDamagePrint;
    public BasePoolingData<CharacterView_Script>? characterViewData;
    public BasePoolingData<DmgPrint_Script>? damageTextData;
    public BasePoolingData<Monster_Script>? monsterData;
    public BasePoolingData<UI_MonsterGauge_Script>? monsterGaugeData;
    /// <summary>The behaviour monsters, each pooled under its template's key, which is the monster's own pooling key.</summary>
    public BasePoolingData<Monster_Script>[] behaviourMonsterDataArr = [];
    public BasePoolingData<UI_ResultRewardElem_Script>? resultRewardElemData;
    public BasePoolingData<UI_Portrait_Script>? portraitData;
    public BasePoolingData<UI_StrongholdNode_Elem>? strongholdNodeData;

    public static new PoolingSystem_Manager? Instance => instance;

    public override void Init_Func(int _layer)
    {
        base.Init_Func(_layer);
        if (_layer != 0) return;
        instance = this;
        foreach (var data in projectileViewClassDataArr) GenerateGamePool_Func(data.basePooler, data);
        GenerateGamePool_Func(Projectile_Handler_Common_Script.GetStaticPoolingKey, poolingDataHandlerCommon);
        GenerateGamePool_Func(Projectile_Handler_Explosion_Script.GetStaticPoolingKey, poolingDataHandlerExplosion);
        GenerateGamePool_Func(Velmora.Projectile.Projectile_Handler_AccumulativeExplosion_Script.GetStaticPoolingKey, poolingDataHandlerAccumulativeExplosion);
        GenerateGamePool_Func(Projectile_Handler_Fragment_Script.GetStaticPoolingKey, poolingDataHandlerFragment);
        GenerateGamePool_Func(Projectile_Handler_StatusEffectArea_Script.GetStaticPoolingKey, poolingDataHandlerStatusEffectArea);
        GenerateGamePool_Func(StatusEffect_Function_ChainStatusEffect_Script.GetStaticPoolingKey, poolingDataFunctionChainStatusEffect);
        GenerateGamePool_Func(StatusEffect_Function_AirborneMovement_Script.GetStaticPoolingKey, poolingDataFunctionAirborneMovement);
        GenerateGamePool_Func(StatusEffect_Function_SpreadStatusEffect_Script.GetStaticPoolingKey, poolingDataFunctionSpreadStatusEffect);
        GenerateGamePool_Func(StatusEffect_Function_HealBlock_Script.GetStaticPoolingKey, poolingDataFunctionHealBlock);
        GenerateGamePool_Func(StatusEffect_View_DamagePrint_Script.GetStaticPoolingKey, poolingDataViewDamagePrint);
        GenerateGamePool_Func(CharacterView_Script.PoolingKeyStr, characterViewData);
        GenerateGamePool_Func(DmgPrint_Script.PoolingKeyStr, damageTextData);
        GenerateGamePool_Func(Monster_Script.PoolingKeyStr, monsterData);
        foreach (var data in behaviourMonsterDataArr) GenerateGamePool_Func(data.basePooler, data);
        GenerateGamePool_Func(MonsterGaugeSystem_Manager.PoolingKeyStr, monsterGaugeData);
        GenerateGamePool_Func(UI_ResultRewardElem_Script.PoolingKeyStr, resultRewardElemData);
        GenerateGamePool_Func(UI_Portrait_Script.PoolingKeyStr, portraitData);
        GenerateGamePool_Func(UI_StrongholdNode_Elem.PoolingKeyStr, strongholdNodeData);
        // Floating texts need their pool, so the battle's print link is set where the pool is made.
        if (damageTextData != null) BattleLink.DamagePrint = DmgPrint_Script.Printer;
    }

    void GenerateGamePool_Func<T>(string _poolingKey, BasePoolingData<T>? _poolingData) where T : Platform.Component, IPooler
    {
        if (_poolingData != null) TryGeneratePool_Func(_poolingKey, _poolingData, true);
    }
}
