using Platform;
using Velmora.ExternalAsset.Skeleton_CSystem;
using Velmora.FrameWork;

/// <summary>
/// The battle's pooled views, each registered under its pool key: the character body "CharacterView" (a
/// world skeleton on a child, so the view's own object carries the owner's scale and flip) and the floating
/// text "DamageText" with one clip per print type (NormalDmg: white pop-up 0.6 s; CriticalDmg: large yellow
/// with a shake 0.8 s; StrongholdDmg: red, falling 0.7 s; Heal: green, rising 0.7 s), each ending on the
/// event that returns the print to its pool; and the base monster "Monster_Script" with its shadow, and the
/// behaviour monsters built the same way; and the monster health gauge "MonsterGauge".
/// </summary>
public static class BattleTemplates
{
    const int CharacterViewLoadCount = 120;
    const int DamageTextLoadCount = 80;
    const int MonsterLoadCount = 80;
    const int MonsterGaugeLoadCount = 8;
    const string ShadowSheetStr = "Sprites/Battle/Field";
    const string ShadowSpriteStr = "Shadow";
    const string TextPathStr = "Text";
    const int TextFontSize = 40;
    /// <summary>How tall a print's line is on the field, in world units: readable at the battle camera's zoom.</summary>
    const float TextHeightUnits = 1.5f;
    /// <summary>Above every body and effect on the field.</summary>
    const int TextSortingOrder = 1000;

    /// <summary>Registers the templates and gives the pooling service their pool descriptions.</summary>
    public static void Register_Func(TemplateRegistry _templates, global::PoolingSystem_Manager _pools)
    {
        _templates.Register(CharacterView_Script.PoolingKeyStr, BuildCharacterView);
        Dictionary<DmgPrint_Script.DmgPrintType, AnimationClip>? clipDic = null;
        _templates.Register(DmgPrint_Script.PoolingKeyStr, parent => BuildDamageText(clipDic ??= MakePrintClips(), parent));
        _templates.Register(Monster_Script.PoolingKeyStr, BuildMonster<Monster_Script>);
        _pools.monsterData = new BasePoolingData<Monster_Script> { basePooler = Monster_Script.PoolingKeyStr, loadCount = MonsterLoadCount };
        _pools.behaviourMonsterDataArr = MonsterBehaviourTemplates.Register_Func(_templates);
        _templates.Register(MonsterGaugeSystem_Manager.PoolingKeyStr, UI_MonsterGauge_Script.BuildTemplate_Func);
        _pools.monsterGaugeData = new BasePoolingData<UI_MonsterGauge_Script>
            { basePooler = MonsterGaugeSystem_Manager.PoolingKeyStr, loadCount = MonsterGaugeLoadCount };
        _pools.characterViewData = new BasePoolingData<CharacterView_Script>
            { basePooler = CharacterView_Script.PoolingKeyStr, loadCount = CharacterViewLoadCount };
        _pools.damageTextData = new BasePoolingData<DmgPrint_Script>
            { basePooler = DmgPrint_Script.PoolingKeyStr, loadCount = DamageTextLoadCount };
    }

    /// <summary>
    /// A monster of the kind on the monster layer: its body's trigger circle, its status-effect controller and, under
    /// its feet, the shadow its height shrinks and fades.
    /// </summary>
    internal static SceneObject BuildMonster<T>(Transform? _parent) where T : Monster_Script, new()
    {
        var obj = new SceneObject(typeof(T).Name, parent: _parent) { Layer = Monster_Script.MonsterLayerID };
        var monster = obj.AddComponent<T>();
        monster.bodyCollider = obj.AddComponent<CircleCollider>();
        monster.bodyCollider.IsTrigger = true;
        obj.AddComponent<global::StatusEffect_Controller_Script>();
        var shadowObj = new SceneObject(ShadowSpriteStr, parent: obj.Transform);
        monster.shadowSrdr = shadowObj.AddComponent<SpriteRenderer>();
        monster.shadowSrdr.Sprite = Resources.LoadSprite(ShadowSheetStr, ShadowSpriteStr);
        return obj;
    }

    static SceneObject BuildCharacterView(Transform? _parent)
    {
        var obj = new SceneObject(CharacterView_Script.PoolingKeyStr, parent: _parent);
        var view = obj.AddComponent<CharacterView_Script>();
        var skeletonObj = new SceneObject("Skeleton", parent: obj.Transform);
        var controller = skeletonObj.AddComponent<SkeletonController_Ingame>();
        controller.skeletonClass = skeletonObj.AddComponent<SkeletonAnimator>();
        view.skeletonController = controller;
        return obj;
    }

    static SceneObject BuildDamageText(Dictionary<DmgPrint_Script.DmgPrintType, AnimationClip> _clipDic, Transform? _parent)
    {
        var obj = new SceneObject(DmgPrint_Script.PoolingKeyStr, parent: _parent);
        var print = obj.AddComponent<DmgPrint_Script>();
        print.anim = obj.AddComponent<Animation>();
        foreach (var clip in _clipDic.Values) print.anim.AddClip(clip);
        print.dmgPrintTypeToClipDic = _clipDic;
        var textObj = new SceneObject(TextPathStr, parent: obj.Transform);
        print.text = textObj.AddComponent<TextRenderer>();
        print.text.Font = Resources.Load<Font>(LczDataGroup.DefaultFontPath);
        print.text.FontSize = TextFontSize;
        print.text.PixelsPerUnit = TextFontSize / TextHeightUnits;
        print.text.SortingOrder = TextSortingOrder;
        return obj;
    }

    static Dictionary<DmgPrint_Script.DmgPrintType, AnimationClip> MakePrintClips() => new()
    {
        [DmgPrint_Script.DmgPrintType.NormalDmg] = MakeClip("DmgPrint_NormalDmg", 0.6f, new Color(1f, 1f, 1f, 1f),
            Keys((0f, 0f), (0.6f, 0.8f)), Keys((0f, 0f)), Keys((0f, 0.6f), (0.1f, 1.2f), (0.2f, 1f))),
        [DmgPrint_Script.DmgPrintType.CriticalDmg] = MakeClip("DmgPrint_CriticalDmg", 0.8f, new Color(1f, 0.85f, 0.1f, 1f),
            Keys((0f, 0f), (0.8f, 0.6f)), Keys((0f, 0f), (0.05f, 0.1f), (0.1f, -0.1f), (0.15f, 0.07f), (0.2f, -0.05f), (0.3f, 0f)),
            Keys((0f, 1.2f), (0.1f, 1.9f), (0.25f, 1.5f))),
        [DmgPrint_Script.DmgPrintType.StrongholdDmg] = MakeClip("DmgPrint_StrongholdDmg", 0.7f, new Color(1f, 0.25f, 0.2f, 1f),
            Keys((0f, 0f), (0.7f, -0.8f)), Keys((0f, 0f)), Keys((0f, 1f))),
        [DmgPrint_Script.DmgPrintType.Heal] = MakeClip("DmgPrint_Heal", 0.7f, new Color(0.35f, 1f, 0.4f, 1f),
            Keys((0f, 0f), (0.7f, 1f)), Keys((0f, 0f)), Keys((0f, 1f))),
    };

    static CurveKey[] Keys(params (float Time, float Value)[] _keys) => Array.ConvertAll(_keys, k => new CurveKey(k.Time, k.Value));

    /// <summary>A print clip: rise or fall, sideways shake, scale and colour, fading out over its last third.</summary>
    static AnimationClip MakeClip(string _name, float _length, Color _color, CurveKey[] _y, CurveKey[] _x, CurveKey[] _scale)
    {
        float fadeStart = _length * 2f / 3f;
        ClipCurve[] curves =
        [
            ClipCurve.Values(TextPathStr, ClipProperty.PositionY, _y),
            ClipCurve.Values(TextPathStr, ClipProperty.PositionX, _x),
            ClipCurve.Values(TextPathStr, ClipProperty.ScaleX, _scale),
            ClipCurve.Values(TextPathStr, ClipProperty.ScaleY, _scale),
            ClipCurve.Values(TextPathStr, ClipProperty.ColorR, new CurveKey(0f, _color.R)),
            ClipCurve.Values(TextPathStr, ClipProperty.ColorG, new CurveKey(0f, _color.G)),
            ClipCurve.Values(TextPathStr, ClipProperty.ColorB, new CurveKey(0f, _color.B)),
            ClipCurve.Values(TextPathStr, ClipProperty.Alpha, new CurveKey(0f, 1f), new CurveKey(fadeStart, 1f), new CurveKey(_length, 0f)),
        ];
        return new AnimationClip(_name, _length, curves, [new AnimationEvent(_length, DmgPrint_Script.AniEvtFuncNameStr)]);
    }
}
