/*
 * Sets up a small battle picture without the battle itself: three monsters carrying status effects
 * and three projectiles on their way to them. GiveFixtures first adds the missing sprites, colours
 * and effect to the game's tables; Make then builds the monsters, Apply attaches effects built
 * from Row and Target data, and Fire launches the projectiles. After three frames one picture is
 * captured, and pixels are counted around world positions put through the camera. WindowMonster
 * supplies just what effects and projectiles ask of a target, and WorldTextPrint turns their
 * printed texts into world text. The tables, the printer and the language must be in place before
 * any effect is applied.
 */
using System.Numerics;
using Platform.Tests.Window;
using Velmora;
using Velmora.Effect;
using Velmora.ExternalAsset.Skeleton_CSystem;
using Velmora.Projectile;
using Velmora.StatusEffect;

namespace Platform.Tests.Game;

/// <summary>
/// Projectile and status-effect views in the real window with the game's start-up services running: monsters
/// drawn with the art kit's monster rigs, one frozen under its overlay sprite, one with a loop effect, one tinted
/// and slowed, the texts their effects print above them (a test printer draws them as world text), and
/// projectiles with a sprite, an effect and a line view in flight towards them. The frozen sprite, the loop
/// effect, the tint and their names are fixtures given to the shipped tables in memory. Kept under
/// TestResults/screens/status-effect-views.png for people to look at.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class StatusEffectViewsWindowTests(WindowFixture window)
{
    /// <summary>
    /// Also serves as the reference for the arrow check, which counts pixels far from this colour.
    /// </summary>
    static readonly Color Background = Color.FromBytes(24, 30, 46);
    /// <summary>
    /// Shared by the printer that draws the texts and the checks that look for them, so the two
    /// cannot drift apart.
    /// </summary>
    static readonly Color PrintColor = new(1f, 0.85f, 0.2f);
    /// <summary>An effect key no shipped template takes, for the fixture's own loop effect.</summary>
    const int LoopKey = 9001;
    /// <summary>Where the loop effect's marker floats over its monster.</summary>
    static readonly Vector3 LoopOffset = new(0f, 1.05f, 0f);

    [WindowFact]
    public void Frozen_looped_and_tinted_monsters_their_printed_texts_and_projectile_views_in_flight_are_drawn()
    {
        var previous = Resources.Current;
        // The tables, sprites, skeletons and pools below load through this static store, so it is
        // replaced before the engine starts and restored at the end.
        Resources.Current = new ResourceStore(RepoPaths.Content);
        try
        {
            using var engine = new Engine(seed: 7);
            var camera = new SceneObject("Main Camera", engine: engine) { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            camera.BackgroundColor = Background;
            camera.OrthographicSize = 2.4f;
            GameComposition.Start_Func(engine);
            // Start-up installs a language source of its own, so this replacement has to follow
            // it. A fixed language keeps the printed text from depending on the machine.
            Velmora.FrameWork.LocalizeSystem_Manager.UserLanguage = new FixedLanguage(Velmora.FrameWork.LanguageCodeTable.English);
            var font = Font.FromFile(Path.Combine(RepoPaths.Content, "Fonts", "NotoSans-Regular.ttf"));
            // Set after start-up and before any effect is applied, so the texts the effects print
            // become objects in the world that the picture can show.
            BattleLink.DamagePrint = new WorldTextPrint(engine, font);
            // Effects and projectiles find sprites, colours and pools by name, so the names must
            // be registered before the first one is created.
            GiveFixtures(engine);
            window.Host.Run(engine, 2);

            // The three monsters stand well apart, two below and one above the middle, so that the
            // box counted around one does not take in another's overlay or tint.
            var frozen = WindowMonster.Make(engine, MonsterType.WaterCommon, new Vector3(-0.65f, -1.2f, 0f));
            var looped = WindowMonster.Make(engine, MonsterType.NormalCommon, new Vector3(0.65f, -1.2f, 0f));
            var tinted = WindowMonster.Make(engine, MonsterType.FireCommon, new Vector3(0f, 0.9f, 0f), "Monster_Goblin");
            // One effect with two view modules in the same group: the overlay sprite and the
            // printed text.
            Apply(frozen, StatusEffectType.Frozen, Row("G_Frozen", StatusEffect_View_Sprite_Script.ModuleKey, (StatusEffect_View_Sprite_Script.ParamKey_SpriteKey, "빙결")),
                Row("G_Frozen", global::StatusEffect_View_DamagePrint_Script.ModuleKey, (global::StatusEffect_View_DamagePrint_Script.ParamKey_LczKey, "Lo_Lobby_Loading")));
            // Uses the same printed text as the frozen monster but a loop effect in place of the
            // overlay, which makes this monster the counterexample for the overlay check below.
            Apply(looped, StatusEffectType.Poison_Corruption, Row("G_Loop", StatusEffect_View_Effect_Script.ModuleKey, (StatusEffect_View_Effect_Script.ParamKey_LoopEffectKey, "Loop")),
                Row("G_Loop", global::StatusEffect_View_DamagePrint_Script.ModuleKey, (global::StatusEffect_View_DamagePrint_Script.ParamKey_LczKey, "Lo_Lobby_Loading")));
            // Both rows act on the monster itself: one colours it with the "Rage" entry, the other
            // sets its animation speed to 0.5. The two Target overloads are told apart by the
            // string and the float value.
            Apply(tinted, StatusEffectType.SpdUp_Monster, Target("G_Tint", StatusEffectTargetView_Color_Script.ModuleKey, StatusEffectTargetView_Color_Script.ParamKey_ColorKey, "Rage"),
                Target("G_Tint", StatusEffectTargetView_Speed_Script.ModuleKey, StatusEffectTargetView_Speed_Script.ParamKey_Speed, 0.5f));
            // Each projectile gets a different view module and flies at a different monster, so
            // the three views can be checked independently.
            var lineShot = Fire(new Vector3(-1f, 2.1f, 0f), tinted, Projectile(ProjectileView_LineRenderer_Script.ModuleKey,
                ProjectileView_LineRenderer_Script.Param_PoolingKey, ProjectileViewTemplates.LineLightningKey));
            var arrow = Fire(new Vector3(-0.9f, -0.05f, 0f), frozen, Projectile(ProjectileView_Sprite_Script.ModuleKey, ProjectileView_Sprite_Script.Param_SpriteName, "Arrow"));
            var orb = Fire(new Vector3(1.1f, 0.2f, 0f), looped, Projectile(ProjectileView_Effect_Script.ModuleKey, ProjectileView_Effect_Script.Param_EffectKey, "Loop"));
            // The cast also checks that the module key produced the line view.
            var line = ((ProjectileView_LineRenderer_Script)lineShot.GetViewClass!).lineRenderer!;
            // Few frames are run on purpose of the scene: the views need to be drawn while the
            // projectiles are still short of their targets.
            window.Host.Run(engine, 3);
            var shot = window.Host.Backend.CaptureScreen();
            WindowFixture.SaveScreen(shot, "status-effect-views");

            var overlay = frozen.Overlay!.spriteRenderer!.Sprite!;
            // The expected colour is read from the middle of the sprite's own texture, so the
            // check follows the art and holds no colour of its own.
            var ice = overlay.Texture.GetPixel((int)(overlay.Rect.X + overlay.Rect.Width / 2), (int)(overlay.Rect.Y + overlay.Rect.Height / 2));
            // A half-size of 25 makes a box of 50 by 50, or 2500 pixels; the assertion below wants
            // more than 1000 of them in the overlay's colour.
            int iced = ScreenPixels.Around(shot, camera, frozen.Transform.Position + new Vector3(0f, 0.5f, 0f), 25, c => ScreenPixels.Distance(c, ice) < 20);
            // Searches under the looped monster, so it fails here if the effect was not attached
            // to it.
            var ringSprite = looped.SceneObject.GetComponentInChildren<Effect_WaitCall_Script>()!.SceneObject.GetComponentInChildren<SpriteRenderer>()!.Sprite!;
            var ring = ringSprite.Texture.GetPixel((int)(ringSprite.Rect.X + ringSprite.Rect.Width / 2), (int)(ringSprite.Rect.Y + ringSprite.Rect.Height / 2));
            // Looks where the marker floats and not at the monster's feet. The box holds 24 * 24 =
            // 576 pixels and more than 300 must match.
            int loop = ScreenPixels.Around(shot, camera, looped.Transform.Position + LoopOffset, 12, c => ScreenPixels.Distance(c, ring) < 20);
            // The printer's own offset is added to the monster's position, so the box is centred
            // on the point where the text was placed.
            int frozenText = ScreenPixels.Around(shot, camera, frozen.Transform.Position + WorldTextPrint.Offset, 60, c => ScreenPixels.Distance(c, PrintColor) < 60);
            int loopText = ScreenPixels.Around(shot, camera, looped.Transform.Position + WorldTextPrint.Offset, 60, c => ScreenPixels.Distance(c, PrintColor) < 60);
            Assert.True(iced > 1000, $"the frozen overlay shows {iced} pixels of its colour");
            Assert.True(loop > 300, $"the loop effect shows {loop} pixels of its colour");
            Assert.True(frozenText > 150 && loopText > 150, $"the printed texts show {frozenText} and {loopText} pixels");
            // The counterpart of the overlay check: the same box around a monster without the
            // frozen effect must hold fewer than 50 such pixels.
            Assert.True(ScreenPixels.Around(shot, camera, looped.Transform.Position + new Vector3(0f, 0.5f, 0f), 25, c => ScreenPixels.Distance(c, ice) < 20) < 50,
                "the monster without the frozen effect shows the overlay");
            Assert.Equal(0.5f, tinted.Skeleton.GetAniSpeed, 3);
            // The tint is blended with the monster's own art, so this asks for a strong red with
            // weak green and blue and not for the exact table colour.
            int tint = ScreenPixels.Around(shot, camera, tinted.Transform.Position + new Vector3(0f, 0.45f, 0f), 30, c => c.R > 0.6f && c.G < 0.45f && c.B < 0.45f);
            Assert.True(tint > 400, $"the tinted monster shows {tint} pixels of its tint");
            // The ends are read from the renderer after the frames have run. Their midpoint is the
            // place checked, away from both the projectile and the monster.
            var ends = (line.GetPosition(0), line.GetPosition(1));
            int lineInk = ScreenPixels.Around(shot, camera, (ends.Item1 + ends.Item2) / 2, 6, c => c.R > 0.8f && c.G > 0.8f);
            Assert.True(lineInk > 10, $"the line between {ends.Item1} and {ends.Item2} shows {lineInk} pixels at its middle");
            // Any pixel far from the background counts as arrow: more than 20 of the 400 in its 20
            // by 20 box.
            Assert.True(ScreenPixels.Around(shot, camera, arrow.Transform.Position, 10, c => ScreenPixels.Distance(c, Background) > 60) > 20, "the arrow's sprite is not drawn");
            // The orb uses the same loop effect as the looped monster, so its marker floats at the
            // same offset above it and has the same colour.
            Assert.True(ScreenPixels.Around(shot, camera, orb.Transform.Position + LoopOffset, 8, c => ScreenPixels.Distance(c, ring) < 20) > 50, "the orb's effect is not drawn");
        }
        finally
        {
            // Clears the statics once the engine is disposed, then gives the earlier store back,
            // so that the fixtures and the replaced printer do not carry over.
            GameStatics.Forget();
            Resources.Current = previous;
        }
    }

    /// <summary>The frozen sprite of the water slime's body size, and a loop effect named "Loop", given to the shipped tables.</summary>
    static void GiveFixtures(Engine _engine)
    {
        var registry = global::DataBase_Manager.Instance!;
        // Two entries work together: this one gives the water monster the body size Small, and the
        // next one gives Small its frozen sprite. Without either, the overlay would have no sprite
        // to find.
        registry.GetMonster!.monsterTypeToViewDataDic[MonsterType.WaterCommon] = new() { bodySize = CharacterView_Script.BodySize.Small };
        registry.GetStatusEffect!.viewDataDic[CharacterView_Script.BodySize.Small] = new() { frozenSprite = new SpriteRef("Sprites/Demo:circle") };
        // Maps the name "Loop" used in the module data to the effect key; the template and the
        // pool below are registered under that key's pooling name.
        registry.GetProjectileModule!.effectKeyMappingDic["Loop"] = new EffectKey(LoopKey);
        // The alpha of 0.7 is part of the tint.
        registry.GetProjectileModule.colorMappingDic["Rage"] = new Color(1f, 0.15f, 0.1f, 0.7f);
        registry.GetProjectileModule.spriteMappingDic["Arrow"] = new SpriteRef("Sprites/Projectiles:Arrow");
        var key = new EffectKey(LoopKey);
        string poolKey = key.GetPoolingKey();
        // The template builds one instance of the effect whenever the pool needs it, so it must be
        // registered before the pool is generated.
        _engine.Templates.Register(poolKey, parent =>
        {
            var obj = new SceneObject(poolKey, parent: parent);
            var effect = obj.AddComponent<Effect_WaitCall_Script>();
            // The instance carries the same key that its pool was named after.
            effect.effectType = key;
            effect.setPosClass = obj.AddComponent<Effect_SetPos_Trf_Script>();
            var ring = new SceneObject("Ring", parent: obj.Transform).AddComponent<SpriteRenderer>();
            ring.Sprite = Resources.LoadSprite("Sprites/Demo", "square");
            ring.SortingOrder = 2;
            // The offset is local to the effect's object, so the marker moves with whatever the
            // effect is attached to; the checks add the same offset to the carrier's position.
            ring.Transform.LocalPosition = LoopOffset;
            ring.Transform.LocalScale = new Vector3(0.35f, 0.35f, 1f);
            return obj;
        });
        // Fails at once if the pool cannot be made, and not later through a missing effect in the
        // picture.
        Assert.True(Velmora.FrameWork.PoolingSystem_Manager.Instance!.TryGeneratePool_Func<Effect_Script>(poolKey, poolKey, 1, true));
    }

    /// <summary>
    /// Data for a module that acts on the effect's target, with a single text parameter, such as
    /// the colour name for the tint.
    /// </summary>
    static StatusEffectModuleData Target(string _groupID, string _moduleKey, string _paramKey, string _value) => new()
    {
        groupID = _groupID,
        moduleType = StatusEffectModuleType.TargetView,
        moduleKey = _moduleKey,
        stringParamDataArr = [new Velmora.ModuleSystem.StringParam { paramKey = _paramKey, paramValue = _value }],
    };

    /// <summary>
    /// The same for a numeric parameter, which goes into the float array; the type of the last
    /// argument picks the overload.
    /// </summary>
    static StatusEffectModuleData Target(string _groupID, string _moduleKey, string _paramKey, float _value) => new()
    {
        groupID = _groupID,
        moduleType = StatusEffectModuleType.TargetView,
        moduleKey = _moduleKey,
        floatParamDataArr = [new Velmora.ModuleSystem.FloatParam { paramKey = _paramKey, paramValue = _value }],
    };

    /// <summary>
    /// Carries the group name "G_Shot", the same one that Fire gives to the movement data it is
    /// combined with.
    /// </summary>
    static ProjectileModuleData Projectile(string _moduleKey, string _paramKey, string _value) => new()
    {
        groupID = "G_Shot",
        moduleType = ProjectileModuleType.View,
        moduleKey = _moduleKey,
        stringParamDataArr = [new Velmora.ModuleSystem.StringParam { paramKey = _paramKey, paramValue = _value }],
    };

    /// <summary>A projectile of the view flying slowly, guided, from the point towards the monster, so it is still on its way.</summary>
    static Velmora.Projectile.Projectile_Script Fire(Vector3 _from, IProjectileTarget _target, ProjectileModuleData _view)
    {
        // The speed is a small 0.05, which keeps the projectile near its starting point during the
        // few frames before the capture.
        var movement = new ProjectileModuleData
        {
            groupID = "G_Shot",
            moduleType = ProjectileModuleType.Movement,
            moduleKey = ProjectileMovement_Linear_Script.ModuleKey,
            floatParamDataArr = [new Velmora.ModuleSystem.FloatParam { paramKey = "MovementSpeed", paramValue = 0.05f }],
            boolParamDataArr = [new Velmora.ModuleSystem.BoolParam { paramKey = ProjectileMovement_Linear_Script.Param_IsGuided, paramValue = true }],
        };
        // The first call creates the projectile from its two modules, view and movement; the
        // second, below, sends it from the point to the target. The check between them stops the
        // test if none was created.
        var projectile = Velmora.Projectile.Projectile_Script.Activate_Func([_view, movement], null, null);
        Assert.NotNull(projectile);
        projectile.Activate_Func(_from, _target, -1f, null, null);
        return projectile;
    }

    /// <summary>
    /// Joins group and module key into the row's Key, so the two rows of one effect differ:
    /// "G_Loop" gives one key for its effect view and another for its printed text. Given no
    /// strings, the parameter array is empty.
    /// </summary>
    static StatusEffectModuleData Row(string _groupID, string _moduleKey, params (string Key, string Value)[] _strings) => new()
    {
        Key = _groupID + "_" + _moduleKey,
        groupID = _groupID,
        moduleType = StatusEffectModuleType.View,
        moduleKey = _moduleKey,
        stringParamDataArr = Array.ConvertAll(_strings, s => new Velmora.ModuleSystem.StringParam { paramKey = s.Key, paramValue = s.Value }),
    };

    /// <summary>
    /// Builds a new group for each call, adds the rows in the order given, and activates one effect
    /// of that type on the monster. A null result means the effect did not take and fails the test
    /// there.
    /// </summary>
    static void Apply(WindowMonster _monster, int _type, params StatusEffectModuleData[] _rows)
    {
        var group = new Velmora.ModuleSystem.ModuleCacheDataGroup();
        foreach (var row in _rows) group.AddStatusEffectModule_Func(row);
        Assert.NotNull(Velmora.StatusEffect.StatusEffect_Script.Activate_Func(_monster, new StatusEffectType(_type), group));
    }

    /// <summary>The battle's popup as a test draws it: the text in world space above the point.</summary>
    sealed class WorldTextPrint(Engine _engine, Font _font) : IDamagePrint
    {
        /// <summary>
        /// The height above the given position at which a text appears; the test reads it to know
        /// where to count the text's pixels.
        /// </summary>
        public static readonly Vector3 Offset = new(0f, 1.6f, 0f);

        /// <summary>
        /// Every call adds a new text object to the engine and leaves it there. The print type is
        /// ignored, so all texts share one colour and size.
        /// </summary>
        public void Activate_Func(Vector3 _position, string _text, DmgPrint_Script.DmgPrintType _printType)
        {
            var text = new SceneObject("Print", engine: _engine).AddComponent<TextRenderer>();
            text.Transform.Position = _position + Offset;
            (text.Font, text.FontSize, text.Text, text.Color, text.SortingOrder) = (_font, 22, _text, PrintColor, 3);
        }
    }

    /// <summary>A battle monster for the picture: the slime rig on its character view, and the status-effect carrier.</summary>
    sealed class WindowMonster : Component, IBattleMonster
    {
        /// <summary>
        /// Stays null until GetController is first asked for.
        /// </summary>
        global::StatusEffect_Controller_Script? controller;
        MonsterType monsterType;
        Transform viewTrf = null!;

        /// <summary>
        /// Looks through the children on each call and gives null while no sprite view hangs under
        /// the monster.
        /// </summary>
        public StatusEffect_View_Sprite_Script? Overlay => SceneObject.GetComponentInChildren<StatusEffect_View_Sprite_Script>();

        /// <summary>
        /// Set by Make; adding the component in any other way would leave it and viewTrf null.
        /// </summary>
        public SkeletonController_Ingame Skeleton { get; private set; } = null!;

        /// <summary>
        /// Builds the monster object with a child that carries the skeleton, and returns it ready
        /// for effects. The rig is chosen by name, so type and look are independent: the fire
        /// monster in the test wears the goblin rig.
        /// </summary>
        public static WindowMonster Make(Engine _engine, MonsterType _type, Vector3 _position, string _rig = "Monster_Slime")
        {
            var obj = new SceneObject("Monster", engine: _engine);
            obj.Transform.Position = _position;
            var monster = obj.AddComponent<WindowMonster>();
            monster.monsterType = _type;
            var view = new SceneObject("View", parent: obj.Transform);
            // The animator is added before the controller, and the controller is initialised
            // before it is activated with the skeleton data.
            view.AddComponent<SkeletonAnimator>();
            monster.Skeleton = view.AddComponent<SkeletonController_Ingame>();
            monster.Skeleton.Init_Func();
            monster.Skeleton.Activate_Func(SkeletonData.Load(Resources.Current!, "Skeletons/" + _rig));
            // Kept so that effects asking for the view's transform get the skeleton's object and
            // not the monster's root.
            monster.viewTrf = view.Transform;
            return monster;
        }

        public SceneObject GetGobj => SceneObject;
        public Vector3 GetPosition => Transform.Position;
        /// <summary>
        /// Together with IsAlive this keeps the monster a lasting target for the whole test,
        /// whatever hits it.
        /// </summary>
        public bool IsValid => true;
        public string GetTag => SceneObject.Tag;
        public int GetLayerID => SceneObject.Layer;
        public void OnHitByProjectile_Func(Velmora.Projectile.Projectile_Script _projectile, IProjectileHandler _iProjectileHandler, Vector2 _projectileDir) { }
        public void ApplyKnockback_Func(Vector3 _knockbackOffset) { }

        public SceneObject GetObj => SceneObject;
        public bool IsAlive => true;
        public Vector3 GetPos => Transform.Position;
        public bool IsElite => false;
        /// <summary>
        /// A fixed value on every read; damage does not reduce it.
        /// </summary>
        public Infinite GetCurrentHp => new(1000);
        public MonsterType GetMonsterType => monsterType;
        public Transform GetViewTransform => viewTrf;

        public Velmora.StatusEffect.StatusEffect_Controller_Script GetController
        {
            get
            {
                // Creates the controller on first use and initialises it with this monster, then
                // returns the same one, so all effects on the monster share it.
                if (controller == null)
                {
                    controller = SceneObject.AddComponent<global::StatusEffect_Controller_Script>();
                    controller.Init_Func(this);
                }
                return controller;
            }
        }

        /// <summary>
        /// Goes through GetController, so even a query on a monster without effects creates the
        /// controller first.
        /// </summary>
        public Velmora.StatusEffect.StatusEffect_Script? GetStatusEffect_Func(StatusEffectType _type) => GetController.GetStatusEffect_Func(_type);
        public void RemoveAllStatusEffects_Func() => GetController.RemoveAllStatusEffects_Func();
        /// <summary>
        /// The damage is dropped and death is reported as false, so an effect that deals damage
        /// cannot remove the monster from the picture.
        /// </summary>
        public void TakeDamage_Func(Infinite _damage, out bool _isDie, ElementType _elementType, bool _isCritical) => _isDie = false;
        public void OnDamage_Func(Infinite _damageValue, Velmora.StatusEffect.StatusEffect_Script _statusEffect) { }
        public void StopNormalMovement_Func() { }
        public void SetHeight_Func(float _height) { }
        /// <summary>
        /// Reports zero for every stat, whatever the key.
        /// </summary>
        public float GetStat_Func(string _key) => 0f;
        public void OnStatModifierChanged_Func(string _statKey) { }
    }
}
