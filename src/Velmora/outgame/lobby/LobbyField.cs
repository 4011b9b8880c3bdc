using System.Numerics;
using Platform;
using Velmora.UI;

/// <summary>
/// The lobby's field in the world, where the lobby camera looks: the ground over the whole view, the stronghold
/// at the origin and the Warrior's figure beside it, idling on its rig.
/// </summary>
public static class LobbyField
{
    const string GroundSheetStr = "Sprites/Battle/Ground";
    const string FieldSheetStr = "Sprites/Battle/Field";
    const int GroundSortingOrder = -100;
    static readonly Vector3 WarriorPos = new(3.2f, -0.6f, 0f);
    const float WarriorScale = 1.5f;
    const string IdleAniStr = "Idle";

    /// <summary>Puts the art under the field object and the rig on the warrior object (a child of the field).</summary>
    public static void Build_Func(SceneObject _fieldObj, SceneObject _warriorObj)
    {
        var define = DataBase_Manager.Instance?.GetDefine;
        var ground = new SceneObject("Ground", parent: _fieldObj.Transform);
        var groundSr = ground.AddComponent<SpriteRenderer>();
        groundSr.Sprite = UI_Builder.Sprite_Func(GroundSheetStr, "Ground");
        groundSr.SortingOrder = GroundSortingOrder;
        ground.Transform.Position = new Vector3(0f, -(define?.cameraY_lobby ?? 0f), 0f);
        float halfHeight = define?.cameraZoom_lobby ?? 0f;
        float height = groundSr.Sprite.WorldSize.Y;
        if (halfHeight > 0f && height > 0f) ground.Transform.LocalScale = Vector3.One * (2f * halfHeight / height);

        var stronghold = new SceneObject("Stronghold", parent: _fieldObj.Transform);
        stronghold.AddComponent<SpriteRenderer>().Sprite = UI_Builder.Sprite_Func(FieldSheetStr, "Stronghold");

        _warriorObj.Transform.LocalPosition = WarriorPos;
        _warriorObj.Transform.LocalScale = new Vector3(WarriorScale);
        var rig = _warriorObj.AddComponent<SkeletonAnimator>();
        rig.Data = DataBase_Manager.Instance?.GetHero?.GetData_Func(HeroType.Warrior)?.skeletonAsset?.Get()?.GetData();
        if (rig.Data?.FindAnimation(IdleAniStr) != null) rig.State?.SetAnimation(0, IdleAniStr, true);
    }
}
