using System.Numerics;
using Platform;
using Velmora.Effect;
using Velmora.FrameWork;
using Velmora.Sound;

/// <summary>
/// The game's effect templates, one for every effect key the content names, each registered under its pool key.
/// A one-shot effect plays the frames of an effect sheet once, the last frame calling the clip's done event,
/// with a burst of sparks for the larger ones, and ends once both are done; the monster's death puff is the
/// death effect, whose white sparks take the dying monster's element colour. A wait-call effect (the projectile
/// views, the status loops and the drummer's aura) loops its frames until its user ends it. An effect may play
/// a sound as it starts. Each clip is made on the first instantiation of its template; a missing sheet or frame
/// is an error naming it.
/// </summary>
public static class EffectTemplates
{
    const string HitSheetPath = "Sprites/Effects/Hit";
    const string ExplosionSheetPath = "Sprites/Effects/Explosion";
    const string BattleSheetPath = "Sprites/Effects/Battle";
    const float FrameRate = 16f;
    const int LoadCount = 10;
    // Landing dust and the tower's and archers' hit flashes come many at once.
    const int BusyLoadCount = 30;
    const int BattleFrameCount = 6;

    readonly record struct Art(EffectKey Key, string SheetPath, string FramePrefix, int FrameCount, bool HasSparks,
        bool IsLoop = false, int Sfx = SfxType.None);

    static Art Battle(EffectKey _key, string _prefix, bool _isLoop = false, int _sfx = SfxType.None) =>
        new(_key, BattleSheetPath, _prefix, BattleFrameCount, false, _isLoop, _sfx);

    static readonly Art[] artArr =
    [
        Battle(EffectKey.Projectile_Effect_Warrior_Hit, "SlamRing_"),
        Battle(EffectKey.Projectile_Effect_Warrior_Common, "BladeArc_", true),
        Battle(EffectKey.Projectile_Effect_Archer_Hit, "FrostSparkle_"),
        Battle(EffectKey.Projectile_Mage, "Fireball_", true),
        new(EffectKey.Explosion, ExplosionSheetPath, "Explosion_", 8, true, false, SfxType.Mage_Explosion),
        Battle(EffectKey.Projectile_Berserker_Hit, "AxeSpark_"),
        Battle(EffectKey.ThunderCloud, "ThunderCloud_", true),
        Battle(EffectKey.Poision, "Corrosion_", true),
        Battle(EffectKey.Thorn, "ThornHit_"),
        Battle(EffectKey.Cleric_Field, "HolyFrost_", true),
        Battle(EffectKey.Projectile_Sorcerer, "Lightning_"),
        Battle(EffectKey.BurningField, "Flames_", true),
        Battle(EffectKey.Chill, "ChillMist_", true),
        Battle(EffectKey.Frozen, "IceForm_"),
        Battle(EffectKey.FrozenExplosion, "IceShatter_"),
        new(EffectKey.MonsterDie, BattleSheetPath, "DeathPuff_", BattleFrameCount, true),
        new(EffectKey.Explosion_Tower, ExplosionSheetPath, "Explosion_", 8, true, false, SfxType.Tower_Explosion),
        Battle(EffectKey.Monster_Heal, "HealWave_"),
        Battle(EffectKey.Monster_SpdBuff, "DrumAura_", true),
        Battle(EffectKey.HeroSpawn_Fire, "PillarFire_", _sfx: SfxType.Hero_LetsGo),
        Battle(EffectKey.HeroSpawn_Water, "PillarWater_", _sfx: SfxType.Hero_LetsGo),
        Battle(EffectKey.HeroSpawn_Grass, "PillarGrass_", _sfx: SfxType.Hero_LetsGo),
        Battle(EffectKey.HeroSpawn_Eletric, "PillarElectric_", _sfx: SfxType.Hero_LetsGo),
        Battle(EffectKey.Landing, "Dust_"),
        Battle(EffectKey.PoisonExplosion, "SporeBurst_"),
        Battle(EffectKey.TowerPorjectileHit, "ShellFlash_"),
        Battle(EffectKey.ArcherPorjectileHit, "ArrowFlash_"),
        Battle(EffectKey.FX_HealBlock, "HealBlock_"),
        Battle(EffectKey.FX_HasteLoop, "HasteStreaks_", true),
        Battle(EffectKey.FX_DaggerHit, "DaggerSlash_"),
    ];

    /// <summary>Registers the templates and gives their pool descriptions (the template name is the pool key).</summary>
    public static BasePoolingData<Effect_Script>[] Register_Func(TemplateRegistry _templates)
    {
        var dataArr = new BasePoolingData<Effect_Script>[artArr.Length];
        for (int i = 0; i < artArr.Length; i++)
        {
            var art = artArr[i];
            string key = art.Key.GetPoolingKey();
            AnimationClip? clip = null;
            _templates.Register(key, parent => Build(key, art, clip ??= MakeClip(key, art), parent));
            dataArr[i] = new BasePoolingData<Effect_Script> { basePooler = key, loadCount = IsBusy_Func(art.Key) ? BusyLoadCount : LoadCount };
        }
        return dataArr;
    }

    static bool IsBusy_Func(EffectKey _key) =>
        _key.ID is EffectKey.Landing or EffectKey.TowerPorjectileHit or EffectKey.ArcherPorjectileHit;

    static SceneObject Build(string _key, Art _art, AnimationClip _clip, Transform? _parent)
    {
        var obj = new SceneObject(_key, parent: _parent);
        Effect_Script effect = _art.IsLoop ? obj.AddComponent<Effect_WaitCall_Script>()
            : _art.Key == EffectKey.MonsterDie ? obj.AddComponent<Effect_MonsterDie_Script>()
            : obj.AddComponent<Effect_OneShot_Script>();
        effect.effectType = _art.Key;
        effect.sfxType = _art.Sfx;
        effect.setPosClass = obj.AddComponent<Effect_SetPos_Trf_Script>();

        var frameObj = new SceneObject("Frames", parent: obj.Transform);
        var frames = frameObj.AddComponent<Effect_Element_Animation_Script>();
        frames.spriteRendererArr = [frameObj.AddComponent<SpriteRenderer>()];
        frames.anim = frameObj.AddComponent<Animation>();
        frames.anim.DefaultClip = _clip;
        if (!_art.HasSparks)
        {
            effect.elementClassArr = [frames];
            return obj;
        }
        var sparks = MakeSparks(obj.Transform);
        effect.elementClassArr = [frames, sparks];
        if (effect is Effect_MonsterDie_Script die)
        {
            // White sparks, so the element's colour tints them.
            sparks.ps!.StartColor = Color.White;
            sparks.ps.EndColor = Color.White.WithAlpha(0f);
            die.psRenderer = sparks.ps;
        }
        return obj;
    }

    static AnimationClip MakeClip(string _key, Art _art)
    {
        var keys = new SpriteKey[_art.FrameCount];
        for (int i = 0; i < keys.Length; i++)
        {
            string name = _art.FramePrefix + i;
            var sprite = Resources.LoadSprite(_art.SheetPath, name)
                ?? throw new InvalidOperationException($"effect '{_key}': the sheet '{_art.SheetPath}' has no frame '{name}'");
            keys[i] = new SpriteKey(i / FrameRate, sprite);
        }
        float length = _art.FrameCount / FrameRate;
        if (_art.IsLoop) return new AnimationClip(_key, length, [ClipCurve.Sprites("", keys)], [], ClipWrap.Loop, FrameRate);
        return new AnimationClip(_key, length, [ClipCurve.Sprites("", keys)],
            [new AnimationEvent(length, Effect_Element_Animation_Script.AniEvtFuncNameStr)], ClipWrap.Once, FrameRate);
    }

    static Effect_Element_ParticleSystem_Script MakeSparks(Transform _parent)
    {
        var obj = new SceneObject("Sparks", parent: _parent);
        var sparks = obj.AddComponent<Effect_Element_ParticleSystem_Script>();
        var ps = obj.AddComponent<ParticleEmitter>();
        ps.PlayOnEnable = false;
        ps.Duration = 0.1f;
        ps.Rate = 0f;
        ps.Bursts = [new ParticleBurst(0f, 14)];
        ps.Lifetime = new Vector2(0.3f, 0.6f);
        ps.StartSpeed = new Vector2(1.5f, 3.5f);
        ps.Spread = 180f;
        ps.Gravity = new Vector2(0f, -6f);
        ps.StartColor = new Color(1f, 0.75f, 0.3f, 1f);
        ps.EndColor = new Color(1f, 0.3f, 0.1f, 0f);
        ps.StartSize = 0.14f;
        ps.EndSize = 0.03f;
        sparks.ps = ps;
        return sparks;
    }
}
