using Platform;
using Velmora.DB.TableImporter;
using Velmora.Effect;

/// <summary>A hero: one row per hero type, with its projectile, targeting, look and detail-screen stats.</summary>
public sealed class HeroData : Data_C
{
    /// <summary>The level shown as the unlock condition on a locked hero card.</summary>
    public int unlockLevel;
    /// <summary>Monster kinds the hero prefers as targets.</summary>
    public MonsterType[] priorityTargetTypeArr = [];
    public string Key = "";
    public HeroType heroType;
    public string nameLczKey = "";
    public ElementType elementType;
    public string projectileKey = "";
    /// <summary>Seconds between attacks before modifiers.</summary>
    public float atkInterval;
    public float range;
    /// <summary>The priority targets as text, for authors; nothing reads it.</summary>
    public string[] priorityTargetTypeStrArr = [];
    public TargetingType targetingType;
    public bool isKeepTarget;
    /// <summary>Degrees between the projectiles of one multishot.</summary>
    public float multishotAngle;
    public string descLczKey = "";
    public AssetRef<SkeletonAsset>? skeletonAsset;
    public SpriteRef? iconSprite;
    public SpriteRef? heroPieceSprite;
    /// <summary>The icon on the stronghold level that unlocks the hero.</summary>
    public SpriteRef? strongholdIcon;
    public SpriteRef? bodySprite;
    public HeroStatData[] heroStatDataArr = [];

    /// <summary>The hero's projectile row; the projectile table's first row when the key names none.</summary>
    public ProjectileData? GetProjectileData_Func() => DataBase_Manager.Instance?.GetProjectile?.GetData_Func(projectileKey);

    /// <summary>The effect played when the hero spawns: one per element for fire, water and grass, the electric one otherwise.</summary>
    public EffectKey GetSpawnEffectKey_Func() => elementType switch
    {
        ElementType.Fire or ElementType.Water or ElementType.Grass => EffectKey.HeroSpawn_Fire - 1 + (int)elementType,
        _ => EffectKey.HeroSpawn_Eletric,
    };
}
