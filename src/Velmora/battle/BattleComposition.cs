using System.Numerics;
using Platform;
using Velmora.UI;
using InitializeData = Velmora.FrameWork.GameSystem_Manager.InitializeData;

/// <summary>
/// The battle's part of the engine scene "Main", made in code: the field with the stronghold and its outer wall
/// under the main camera, the turn clock and the monster registry, the skill-option choices with their panels under
/// the popup layer, the final charge with its presentation behind the HUD under the scenes' layer, the HUD with its
/// popups under the popup layer, and the stage manager that brings them up, at each layer in this order: stronghold,
/// heroes, turn clock, monsters, choices, final charge, HUD, monster gauges, unlock popups. The stage manager is the
/// battle's scene manager and joins the lobby's start-up chain
/// (<c>main.StartLobby_Func(battle.ingame, ..., battle.ingame)</c>).
/// </summary>
public sealed class BattleComposition
{
    const string GroundSheetStr = "Sprites/Battle/Ground";
    const string GroundSpriteStr = "Ground";
    // Behind everything else on the field.
    const int GroundSortingOrder = -100;
    // World units above an elite's feet where its health gauge hangs, clear of its body.
    const float EliteGaugeHeight = 2f;

    public required SceneObject fieldObj;
    public required StrongholdSystem_Manager stronghold;
    public required HeroSystem_Manager heroSystem;
    public required GlobalTurnSystem_Manager turnSystem;
    public required MonsterSystem_Manager monsterSystem;
    public required ChoiceSystem_Manager choice;
    public required FinalChargeSystem_Manager finalCharge;
    public required UI_Ingame_Manager hud;
    public required MonsterGaugeSystem_Manager monsterGauge;
    public required IngameSystem_Manager ingame;

    /// <summary>Makes the battle's objects; nothing starts until the lobby's chain brings the stage manager up.</summary>
    public static BattleComposition Create_Func(Engine _engine, MainComposition _main)
    {
        var fieldObj = new SceneObject("Battlefield", engine: _engine);
        CreateGround_Func(fieldObj.Transform);
        var stronghold = StrongholdSystem_Manager.Create_Func(fieldObj.Transform);
        var heroSystem = HeroSystem_Manager.Create_Func(fieldObj.Transform);
        var turnSystem = new SceneObject(nameof(GlobalTurnSystem_Manager), engine: _engine).AddComponent<GlobalTurnSystem_Manager>();
        var monsterSystem = new SceneObject(nameof(MonsterSystem_Manager), engine: _engine).AddComponent<MonsterSystem_Manager>();
        var choice = new SceneObject(nameof(ChoiceSystem_Manager), engine: _engine).AddComponent<ChoiceSystem_Manager>();
        choice.SetThreeChoicePanel_Func(UI_ThreeChoice_Manager.Create_Func(_main.popupLayerRtrf));
        choice.SetEliteFivePanel_Func(UI_Choice5_Manager.Create_Func(_main.popupLayerRtrf));
        var finalCharge = FinalChargeSystem_Manager.Create_Func(_main.sceneLayerRtrf);
        turnSystem.FinalCharge = finalCharge;
        var hud = UI_Ingame_Manager.Create_Func(_main.sceneLayerRtrf, _main.popupLayerRtrf);
        hud.ingameResultUI = UI_IngameResult_Manager.Create_Func(_main.popupLayerRtrf);
        var monsterGauge = new SceneObject(nameof(MonsterGaugeSystem_Manager), engine: _engine).AddComponent<MonsterGaugeSystem_Manager>();
        monsterGauge.offset = new Vector3(0f, EliteGaugeHeight, 0f);
        var unlock = UnlockContentSystem_Manager.Create_Func(_engine, _main.popupLayerRtrf);
        var ingame = new SceneObject(nameof(IngameSystem_Manager), engine: _engine).AddComponent<IngameSystem_Manager>();
        ingame.initializeDataArr = [new InitializeData(stronghold), new InitializeData(heroSystem), new InitializeData(turnSystem),
            new InitializeData(monsterSystem), new InitializeData(choice), new InitializeData(finalCharge), new InitializeData(hud), new InitializeData(monsterGauge), new InitializeData(unlock)];
        hud.Stage = ingame;
        return new BattleComposition
        {
            fieldObj = fieldObj,
            stronghold = stronghold,
            heroSystem = heroSystem,
            turnSystem = turnSystem,
            monsterSystem = monsterSystem,
            choice = choice,
            finalCharge = finalCharge,
            hud = hud,
            monsterGauge = monsterGauge,
            ingame = ingame,
        };
    }

    // The ground, centred where the battle camera looks; it covers the camera's view at any window shape.
    static void CreateGround_Func(Transform _parent)
    {
        var obj = new SceneObject(GroundSpriteStr, parent: _parent);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = UI_Builder.Sprite_Func(GroundSheetStr, GroundSpriteStr);
        renderer.SortingOrder = GroundSortingOrder;
        var define = DataBase_Manager.Instance?.GetDefine;
        obj.Transform.Position = new Vector3(0f, -(define?.cameraY_ingame ?? 0f), 0f);
        var ground = obj.AddComponent<BattleGround_Script>();
        ground.groundSrdr = renderer;
        ground.viewHalfHeight = define?.cameraZoom_ingame ?? 0f;
    }
}
