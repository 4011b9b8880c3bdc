using Newtonsoft.Json;
using Platform;
using Velmora.DB.TableImporter;

/// <summary>
/// The define table: the game's general settings, held by the group itself and by the configuration assets it
/// links to. Each link starts at the shipped asset of its class under "Config/"; an asset's omitted settings keep
/// their class's defaults.
/// </summary>
public sealed class DB_DefineDataGroup : DataGroup_C<DefineData>
{
    /// <summary>The folder of the shipped configuration assets, one per class, named after it.</summary>
    public const string ConfigPathStr = "Config/";

    static DB_DefineDataGroup()
    {
        DataAssetTypes.Register<StrongholdDataGroup>();
        DataAssetTypes.Register<ThreeChoiceUIDataGroup>();
        DataAssetTypes.Register<EliteFiveUIDataGroup>();
        DataAssetTypes.Register<ElementSuperiorityDataGroup>();
        DataAssetTypes.Register<ResultRewardSlotColorDataGroup>();
        DataAssetTypes.Register<UIData>();
        DataAssetTypes.Register<WealthDataGroup>();
        DataAssetTypes.Register<IconDataGroup>();
        DataAssetTypes.Register<EnergyDataGroup>();
        DataAssetTypes.Register<OutgameTabIconDataGroup>();
        DataAssetTypes.Register<ShadowDataGroup>();
        DataAssetTypes.Register<TutorialDataGroup>();
        DataAssetTypes.Register<OfflineRewardDataGroup>();
        // The parameter metadata is no define link; the module tables that link to it load it the same way.
        DataAssetTypes.Register<DB_ParamKeyMetadataGroup>();
    }

    /// <summary>Base length of a battle turn; a turn lasts max(the minimum, this ÷ the final charge's speed-up).</summary>
    public float turnBaseIntervalSec = 3f;
    public float turnMinIntervalSec = 2f;
    /// <summary>Seconds of the movement of one turn.</summary>
    public float turnMoveLerpSec = 0.2f;
    /// <summary>Seconds of the camera move between lobby and battle.</summary>
    public float camera_transitionTime = 1f;
    public float cameraY_lobby = 0f;
    public float cameraZoom_lobby = 18f;
    public float cameraY_ingame = -10f;
    public float cameraZoom_ingame = 23f;
    public AssetRef<StrongholdDataGroup>? strongholdData = Link<StrongholdDataGroup>();
    /// <summary>The stronghold gauge is low at most this share of health, middle at most <see cref="healthMidPercent"/>, high above.</summary>
    public float healthLowPercent = 0.3f;
    public float healthMidPercent = 0.7f;
    public Color healthColorLow = new(0.93f, 0.28f, 0.25f, 1f);
    public Color healthColorMid = new(1f, 0.91f, 0.42f, 1f);
    public Color healthColorHigh = new(0.35f, 0.92f, 0.49f, 1f);
    public AssetRef<ThreeChoiceUIDataGroup>? threeChoiceUIData = Link<ThreeChoiceUIDataGroup>();
    public AssetRef<EliteFiveUIDataGroup>? eliteFiveUIData = Link<EliteFiveUIDataGroup>();
    public AssetRef<ElementSuperiorityDataGroup>? elementSuperiorityData = Link<ElementSuperiorityDataGroup>();
    public AssetRef<ResultRewardSlotColorDataGroup>? resultRewardSlotColorData = Link<ResultRewardSlotColorDataGroup>();
    public AssetRef<UIData>? uiData = Link<UIData>();
    public AssetRef<WealthDataGroup>? wealthDataGroup = Link<WealthDataGroup>();
    public AssetRef<IconDataGroup>? iconDataGroup = Link<IconDataGroup>();
    public AssetRef<EnergyDataGroup>? energyDataGroup = Link<EnergyDataGroup>();
    public AssetRef<OutgameTabIconDataGroup>? outgameTabIconDataGroup = Link<OutgameTabIconDataGroup>();
    public AssetRef<ShadowDataGroup>? shadowData = Link<ShadowDataGroup>();
    /// <summary>Push power of the stronghold's shockwave.</summary>
    public float shockwavePower = 5f;
    public AssetRef<TutorialDataGroup>? tutorialData = Link<TutorialDataGroup>();
    public AssetRef<OfflineRewardDataGroup>? offlineRewardData = Link<OfflineRewardDataGroup>();

    // The linked assets, loaded on first read; none while a link is empty or its asset is missing (logged).
    [JsonIgnore] public StrongholdDataGroup? GetStrongholdData => strongholdData?.Get();
    [JsonIgnore] public ThreeChoiceUIDataGroup? GetThreeChoiceUIData => threeChoiceUIData?.Get();
    [JsonIgnore] public EliteFiveUIDataGroup? GetEliteFiveUIData => eliteFiveUIData?.Get();
    [JsonIgnore] public ElementSuperiorityDataGroup? GetElementSuperiorityData => elementSuperiorityData?.Get();
    [JsonIgnore] public ResultRewardSlotColorDataGroup? GetResultRewardSlotColorData => resultRewardSlotColorData?.Get();
    [JsonIgnore] public UIData? GetUIData => uiData?.Get();
    [JsonIgnore] public WealthDataGroup? GetWealthDataGroup => wealthDataGroup?.Get();
    [JsonIgnore] public IconDataGroup? GetIconDataGroup => iconDataGroup?.Get();
    [JsonIgnore] public EnergyDataGroup? GetEnergyDataGroup => energyDataGroup?.Get();
    [JsonIgnore] public OutgameTabIconDataGroup? GetOutgameTabIconDataGroup => outgameTabIconDataGroup?.Get();
    [JsonIgnore] public ShadowDataGroup? GetShadowData => shadowData?.Get();
    [JsonIgnore] public TutorialDataGroup? GetTutorialData => tutorialData?.Get();
    [JsonIgnore] public OfflineRewardDataGroup? GetOfflineRewardData => offlineRewardData?.Get();

    static AssetRef<T> Link<T>() where T : class => new(ConfigPathStr + typeof(T).Name);
}
