using System.Numerics;
using Platform;
using Velmora.Effect;
using Velmora.FrameWork;

/// <summary>
/// The game's effect templates, each registered under its pool key: a one-shot effect whose frames of an
/// effect sheet play once, the last frame calling the clip's done event, with a burst of sparks for the
/// larger ones; the effect ends once both are done. Each clip is made on the first instantiation of its
/// template; a missing sheet or frame is an error naming it.
/// </summary>
public static class EffectTemplates
{
    const string HitSheetPath = "Sprites/Effects/Hit";
    const string ExplosionSheetPath = "Sprites/Effects/Explosion";
    const float FrameRate = 16f;
    const int LoadCount = 4;

    readonly record struct Art(EffectKey Key, string SheetPath, string FramePrefix, int FrameCount, bool HasSparks);

    static readonly Art[] artArr =
    [
        new(EffectKey.Projectile_Effect_Warrior_Hit, HitSheetPath, "Hit_", 6, false),
        new(EffectKey.Projectile_Effect_Archer_Hit, HitSheetPath, "Hit_", 6, false),
        new(EffectKey.ArcherPorjectileHit, HitSheetPath, "Hit_", 6, false),
        new(EffectKey.TowerPorjectileHit, HitSheetPath, "Hit_", 6, false),
        new(EffectKey.Projectile_Mage, HitSheetPath, "HitMagic_", 6, false),
        new(EffectKey.Explosion, ExplosionSheetPath, "Explosion_", 8, true),
        new(EffectKey.Explosion_Tower, ExplosionSheetPath, "Explosion_", 8, true),
        new(EffectKey.MonsterDie, ExplosionSheetPath, "Explosion_", 8, true),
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
            dataArr[i] = new BasePoolingData<Effect_Script> { basePooler = key, loadCount = LoadCount };
        }
        return dataArr;
    }

    static SceneObject Build(string _key, Art _art, AnimationClip _clip, Transform? _parent)
    {
        var obj = new SceneObject(_key, parent: _parent);
        var effect = obj.AddComponent<Effect_OneShot_Script>();
        effect.effectType = _art.Key;
        effect.setPosClass = obj.AddComponent<Effect_SetPos_Trf_Script>();

        var frameObj = new SceneObject("Frames", parent: obj.Transform);
        var frames = frameObj.AddComponent<Effect_Element_Animation_Script>();
        frames.spriteRendererArr = [frameObj.AddComponent<SpriteRenderer>()];
        frames.anim = frameObj.AddComponent<Animation>();
        frames.anim.DefaultClip = _clip;
        effect.elementClassArr = _art.HasSparks ? [frames, MakeSparks(obj.Transform)] : [frames];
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
