using Platform;
using Velmora.DB.TableImporter;

/// <summary>A monster: its kind, element, body, movement, health, experience and attacks.</summary>
public sealed class MonsterData : Data_C
{
    public string Key = "";
    public MonsterType monsterType;
    public string nameLczKey = "";
    public string descLczKey = "";
    public ElementType elementType;
    public AssetRef<SkeletonAsset>? monsterClass;
    /// <summary>Distance of one move.</summary>
    public float moveDistance;
    /// <summary>Turns between moves.</summary>
    public int moveNeedTurn;
    /// <summary>Base health, scaled by the spawn's health scale.</summary>
    public int hp;
    /// <summary>In-battle experience the stronghold gains when the monster dies.</summary>
    public float exp;
    public bool isElite;
    public float collisionDamageRatio;
    public float meleeAttackDamage;
    /// <summary>Parameters of the kind's behaviour.</summary>
    public float[] behaviorParamArr = [];
}
