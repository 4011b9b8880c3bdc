using System.Numerics;
using Platform;

// The stronghold built in code: its art at the origin with the wall's edge below it, its tower, the hit and
// shockwave clips, and the outer wall's trigger strip behind the heroes.
public sealed partial class StrongholdSystem_Manager
{
    const string FieldSheetStr = "Sprites/Battle/Field";
    const string EffectSheetStr = "Sprites/Effects/Battle";
    const string BodyPathStr = "Body";
    const string ShockwavePathStr = "Shockwave";
    const string HitClipStr = "Stronghold_Hit";
    const string ShockwaveClipStr = "Stronghold_Shockwave";
    const float HitClipSec = 0.25f;
    const float ShockwaveClipSec = 0.5f;
    /// <summary>The physics layer of the outer wall; projectiles are on their own layer.</summary>
    public const int WallLayerID = 10;
    static readonly Vector3 DamagePointPos = new(0f, -3f, 0f);
    static readonly Vector3 WallPos = new(0f, 6f, 0f);
    /// <summary>Wider than any window, one unit deep.</summary>
    static readonly Vector2 WallSize = new(60f, 1f);

    /// <summary>The stronghold at the origin under the field, and the outer wall behind it.</summary>
    public static StrongholdSystem_Manager Create_Func(Transform _field)
    {
        var obj = new SceneObject(nameof(StrongholdSystem_Manager), parent: _field);
        var body = new SceneObject(BodyPathStr, parent: obj.Transform);
        body.AddComponent<SpriteRenderer>().Sprite = Resources.LoadSprite(FieldSheetStr, "Stronghold");

        var damagePoint = new SceneObject("DamagePoint", parent: obj.Transform);
        damagePoint.Transform.LocalPosition = DamagePointPos;
        damagePoint.AddComponent<SpriteRenderer>().Sprite = Resources.LoadSprite(FieldSheetStr, "OuterWall");

        var shockwave = new SceneObject(ShockwavePathStr, parent: obj.Transform);
        var ring = shockwave.AddComponent<SpriteRenderer>();
        ring.Sprite = Resources.LoadSprite(EffectSheetStr, "SlamRing_0");
        ring.Color = new Color(1f, 1f, 1f, 0f);

        var stronghold = obj.AddComponent<StrongholdSystem_Manager>();
        stronghold.damagePoint = damagePoint.Transform;
        stronghold.towerClass = Tower_Script.Create_Func(obj.Transform);
        stronghold.shockwavePosTrf = shockwave.Transform;
        stronghold.hitAniClip = MakeHitClip_Func();
        stronghold.shockwaveClip = MakeShockwaveClip_Func();
        stronghold.anim = obj.AddComponent<Animation>();
        stronghold.anim.AddClip(stronghold.hitAniClip);
        stronghold.anim.AddClip(stronghold.shockwaveClip);

        var wall = new SceneObject(nameof(IngameOuterWall_Script), parent: _field) { Layer = WallLayerID };
        wall.Transform.LocalPosition = WallPos;
        var collider = wall.AddComponent<BoxCollider>();
        collider.Size = WallSize;
        collider.IsTrigger = true;
        wall.AddComponent<IngameOuterWall_Script>();
        return stronghold;
    }

    /// <summary>A hit: the body flashes red and gives a little.</summary>
    static AnimationClip MakeHitClip_Func()
    {
        CurveKey[] tint = [new(0f, 1f), new(0.05f, 0.4f), new(HitClipSec, 1f)];
        CurveKey[] scale = [new(0f, 1f), new(0.05f, 0.95f), new(HitClipSec, 1f)];
        return new AnimationClip(HitClipStr, HitClipSec,
        [
            ClipCurve.Values(BodyPathStr, ClipProperty.ColorG, tint),
            ClipCurve.Values(BodyPathStr, ClipProperty.ColorB, tint),
            ClipCurve.Values(BodyPathStr, ClipProperty.ScaleX, scale),
            ClipCurve.Values(BodyPathStr, ClipProperty.ScaleY, scale),
        ]);
    }

    /// <summary>A shockwave: a ring that grows and fades; hidden on its first frame.</summary>
    static AnimationClip MakeShockwaveClip_Func()
    {
        CurveKey[] scale = [new(0f, 0.3f), new(ShockwaveClipSec, 4f)];
        return new AnimationClip(ShockwaveClipStr, ShockwaveClipSec,
        [
            ClipCurve.Values(ShockwavePathStr, ClipProperty.ScaleX, scale),
            ClipCurve.Values(ShockwavePathStr, ClipProperty.ScaleY, scale),
            ClipCurve.Values(ShockwavePathStr, ClipProperty.Alpha, new CurveKey(0f, 0f), new CurveKey(0.02f, 1f), new CurveKey(ShockwaveClipSec, 0f)),
        ]);
    }
}
