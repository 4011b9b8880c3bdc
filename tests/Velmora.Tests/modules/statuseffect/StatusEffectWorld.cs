using System.Numerics;
using Platform;
using Velmora.FrameWork;
using Velmora.ModuleSystem;
using Velmora.StatusEffect;
using Velmora.Tests.Framework;
using Velmora.Tools.TableImport;

namespace Velmora.Tests.Modules.StatusEffects;

/// <summary>
/// A headless world at the fixed 1/60 s step for status effects: the game tables of the data fixture with this
/// folder's status-effect, module and template sheets in their place, imported by the real importer; the
/// registry started; the pooling service with the status-effect templates; a test manager for the keys the
/// framework does not know. Pool counts are taken after warm-up so a test can check that every object went back.
/// </summary>
sealed class StatusEffectWorld : IDisposable
{
    static readonly string fixtureRoot = Path.Combine(RepoPaths.Root, "tests", "Velmora.Tests", "modules", "statuseffect");
    static readonly string[] spriteFiles = ["Sprites/Demo.png", "Sprites/Demo.sprites.json"];

    readonly TempFolder sheets = new();
    readonly ResourceScope scope = new();

    public HeadlessHost Host { get; } = new();
    /// <summary>The folder the world's resources load from.</summary>
    public string ResourceRoot => scope.Root;
    public global::DataBase_Manager Registry { get; }
    public global::PoolingSystem_Manager Pools { get; }
    readonly TestStatusEffectManager? testManager;

    /// <summary>The framework manager's test form; a world of the game's functions has the game's manager instead.</summary>
    public TestStatusEffectManager Manager => testManager ?? throw new InvalidOperationException("a world of the game's functions has the game's manager");

    /// <summary>The game's manager, in a world of the game's functions.</summary>
    public global::StatusEffectSystem_Manager? GameManager { get; }

    /// <summary>
    /// A world over the sheets of "Fixture" with the test manager, or with <paramref name="isGame"/> over those of
    /// "GameFixture" (or of the folder <paramref name="fixture"/>) with the game's manager, the game's function
    /// pools and a pooled landing effect. The sheets of the folder take the place of the data fixture's; the sheets of
    /// <paramref name="battleSheets"/>, when given, take the place of those of the same name, and the projectile
    /// parts are pooled at start-up as well.
    /// </summary>
    public StatusEffectWorld(int seed = 1, bool isGame = false, string? fixture = null, string? battleSheets = null)
    {
        string ownSheets = Path.Combine(fixtureRoot, fixture ?? (isGame ? "GameFixture" : "Fixture"));
        var ownFiles = Directory.GetFiles(ownSheets).Select(Path.GetFileName).ToHashSet();
        Host.Engine.Random = new SeededRandom(seed);
        foreach (var file in Directory.GetFiles(Data.TableFixture.SheetFolder))
            if (!ownFiles.Contains(Path.GetFileName(file))) File.Copy(file, Path.Combine(sheets.Path, Path.GetFileName(file)));
        foreach (var file in ownFiles) File.Copy(Path.Combine(ownSheets, file!), Path.Combine(sheets.Path, file!));
        if (battleSheets != null)
            foreach (var file in Directory.GetFiles(battleSheets)) File.Copy(file, Path.Combine(sheets.Path, Path.GetFileName(file)), true);
        TableImporter.ImportFolder(sheets.Path, Path.Combine(scope.Root, "DB"));
        foreach (var file in spriteFiles)
        {
            Directory.CreateDirectory(Path.Combine(scope.Root, "Sprites"));
            File.Copy(Path.Combine(RepoPaths.Content, file), Path.Combine(scope.Root, file));
        }
        scope.Write("DataBase_Manager.json", """{ "dataGroupSobjPath": "DB/" }""");
        Registry = Data.TableFixture.Started();

        Pools = new SceneObject("Pooling").AddComponent<global::PoolingSystem_Manager>();
        StatusEffectTemplates.Register_Func(Host.Engine.Templates, Pools,
            Registry.LoadDataGroup_Func<DB_StatusEffectTemplateDataGroup>(DB_StatusEffectTemplateDataGroup.TableName));
        Host.Engine.Templates.Register(TestDeathFunction.PoolingKey, _parent =>
        {
            var obj = new SceneObject(TestDeathFunction.PoolingKey, parent: _parent);
            obj.AddComponent<TestDeathFunction>();
            return obj;
        });
        if (battleSheets != null) ProjectileTemplates.Register_Func(Host.Engine.Templates, Pools);
        Pools.Init_Func(0);
        Pools.TryGeneratePool_Func<TestDeathFunction>(TestDeathFunction.PoolingKey, TestDeathFunction.PoolingKey, 0, true);

        if (isGame)
        {
            Velmora.Effect.Effect_Script.ResetForTests();
            Projectile.ProjectileWorld.PoolEffect(Host, Pools, new Velmora.Effect.EffectKey(Velmora.Effect.EffectKey.Landing));
            GameManager = new SceneObject("StatusEffectSystem").AddComponent<global::StatusEffectSystem_Manager>();
            GameManager.Init_Func(0);
            return;
        }
        testManager = new SceneObject("StatusEffectSystem").AddComponent<TestStatusEffectManager>();
        testManager.Init_Func(0);
    }

    public StatusEffectType Type(int _id) => new(_id);

    /// <summary>Pools the projectile's status-effect handler, for tests that apply effects as a hit does.</summary>
    public void PoolStatusEffectHandler()
    {
        string key = Velmora.Projectile.Projectile_Handler_StatusEffect_Script.GetStaticPoolingKey;
        Host.Engine.Templates.Register(key, _parent =>
        {
            var obj = new SceneObject(key, parent: _parent);
            obj.AddComponent<Velmora.Projectile.Projectile_Handler_StatusEffect_Script>();
            return obj;
        });
        Assert.True(Pools.TryGeneratePool_Func<Velmora.Projectile.Projectile_Handler_Script>(key, key, 1, true));
    }

    /// <summary>A carrier at the position, with a collider of radius 0.5 and 1000 health.</summary>
    public FakeCarrier Carrier(float _x = 0f, float _y = 0f)
    {
        var obj = new SceneObject("Carrier");
        obj.Transform.Position = new Vector3(_x, _y, 0f);
        obj.AddComponent<CircleCollider>();
        return obj.AddComponent<FakeCarrier>();
    }

    /// <summary>A cache group holding the module rows of the groups, as an applier gathers them from the module table.</summary>
    public ModuleCacheDataGroup Group(params string[] _groupIDs)
    {
        var group = new ModuleCacheDataGroup();
        var table = Registry.GetStatusEffectModule!;
        foreach (var groupID in _groupIDs)
        {
            Assert.True(table.TryGetGroupIdToKeyList_Func(groupID, out var keys), groupID);
            foreach (var key in keys) group.AddStatusEffectModule_Func(table.GetData_Func(key));
        }
        return group;
    }

    public static string[] PoolKeys =>
    [
        Velmora.StatusEffect.StatusEffect_Script.GetStaticPoolingKey, "StEf_7", "StEf_20",
        StatusEffect_Timer_FinishCondition.GetStaticPoolingKey, StatusEffect_Component_ReachedMaxStack_Script.GetStaticPoolingKey,
        StatusEffect_Function_ContinuousDamage_Fixed_Float_Script.GetStaticPoolingKey, StatusEffect_Function_ContinuousDamage_Fixed_Int_Script.GetStaticPoolingKey,
        StatusEffect_Function_ContinuousDamage_Fixed_Infinite_Script.GetStaticPoolingKey,
        StatusEffect_Function_ContinuousDamage_Proportional_Float_Script.GetStaticPoolingKey,
        StatusEffect_Function_FloatValueModifier_Script.GetStaticPoolingKey, StatusEffect_Function_IntValueModifier_Script.GetStaticPoolingKey,
        StatusEffect_Function_InfiniteValueModifier_Script.GetStaticPoolingKey,
        StatusEffectTargetView_Color_Script.GetStaticPoolingKey, StatusEffectTargetView_Speed_Script.GetStaticPoolingKey, TestDeathFunction.PoolingKey,
        global::StatusEffect_Function_AirborneMovement_Script.GetStaticPoolingKey, "StEf_4", "StEf_6",
        global::StatusEffect_Function_ChainStatusEffect_Script.GetStaticPoolingKey, global::StatusEffect_Function_SpreadStatusEffect_Script.GetStaticPoolingKey,
        global::StatusEffect_Function_HealBlock_Script.GetStaticPoolingKey,
        StatusEffect_View_Effect_Script.GetStaticPoolingKey, StatusEffect_View_Sprite_Script.GetStaticPoolingKey,
        global::StatusEffect_View_DamagePrint_Script.GetStaticPoolingKey,
    ];

    /// <summary>Every status-effect pool holds every object it made: nothing is out.</summary>
    public void AssertAllPooled()
    {
        foreach (var key in PoolKeys)
            Assert.True(Pools.GetIdlePoolerNum_Func(key) == Pools.GetTotalLoadedPoolerNum_Func(key),
                $"{key}: {Pools.GetIdlePoolerNum_Func(key)} of {Pools.GetTotalLoadedPoolerNum_Func(key)} in the pool");
    }

    public void Dispose()
    {
        Velmora.Effect.Effect_Script.ResetForTests();
        GameStatics.Forget();
        Host.Dispose();
        scope.Dispose();
        sheets.Dispose();
    }
}

/// <summary>The framework manager's test form: it builds the death-triggered test function and no view.</summary>
sealed class TestStatusEffectManager : StatusEffectSystem_Manager
{
    public int functionCalls;
    public int viewCalls;

    public override StatusEffect_Function_Script? GetFunction_Func(IStatusEffectModuleData _moduleData)
    {
        functionCalls++;
        if (_moduleData.GetModuleKey != TestDeathFunction.ModuleKey) return null;
        var function = PoolingSystem_Manager.Instance!.Spawn_Func<TestDeathFunction>(TestDeathFunction.PoolingKey);
        function?.SetFromModuleData_Func(_moduleData);
        return function;
    }

    public override StatusEffect_View_Script? GetView_Func(IStatusEffectModuleData _moduleData)
    {
        viewCalls++;
        return null;
    }
}

/// <summary>A function that only acts at the carrier's death, with a runtime-configurable power; counts its activations.</summary>
sealed class TestDeathFunction : StatusEffect_Function_Script, IStatusEffectFunction_OnMonsterDie, IStatusEffectRuntimeConfigurable
{
    public const string ModuleKey = "Test_DeathFunction";
    public const string PoolingKey = "Test_DeathFunction_Script";
    public const string Param_Power = "Test_Power";

    public float power;
    float defaultPower;
    public int activations;
    public readonly List<float> deathPowers = new();

    public override string GetPoolingKey => PoolingKey;
    public override string GetModuleKey => ModuleKey;

    public override void SetFromModuleData_Func(IStatusEffectModuleData _moduleData) => power = _moduleData.GetFloat_Func(Param_Power);

    public override void Init_Func(Velmora.StatusEffect.StatusEffect_Script? _statusEffect)
    {
        base.Init_Func(_statusEffect);
        defaultPower = power;
    }

    public override void Activate_Func(IStatusEffect _iSubscriber, Velmora.StatusEffect.StatusEffect_Controller_Script _controllerClass)
    {
        base.Activate_Func(_iSubscriber, _controllerClass);
        activations++;
    }

    public void OnMonsterDie_Func(Velmora.StatusEffect.StatusEffect_Script _statusEffect, IStatusEffect _subscriber) => deathPowers.Add(power);

    public void ApplyRuntimeParamFromModuleCache_Func(ModuleCacheDataGroup? _moduleCacheDataGroup, string _groupID)
    {
        if (_moduleCacheDataGroup != null && _moduleCacheDataGroup.TryGetStatusEffectModuleData_Func(_groupID, out var list))
            foreach (var data in list)
                if (data.GetModuleKey == ModuleKey && data.GetFloat_Func(Param_Power) > 0f) power = data.GetFloat_Func(Param_Power);
    }

    public void RestoreDefaultParam_Func() => power = defaultPower;
}
