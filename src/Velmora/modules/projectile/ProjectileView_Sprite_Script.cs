using Platform;

namespace Velmora.Projectile;

/// <summary>A view that draws one sprite, named by the row in the projectile-module table's sprite mapping.</summary>
public class ProjectileView_Sprite_Script : Projectile_View_Script
{
    public const string ModuleKey = "SpriteView";
    public const string Param_SpriteName = "SpriteView_SpriteName";
    public const string GetStaticPoolingKey = nameof(ProjectileView_Sprite_Script);

    public SpriteRenderer? spriteRenderer;
    Sprite? templateSprite;

    public override ViewType GetViewType => ViewType.Sprite;
    public override string GetPoolingKey => GetStaticPoolingKey;

    public override void Init_Func()
    {
        templateSprite = spriteRenderer?.Sprite;
        base.Init_Func();
    }

    /// <summary>Sets the sprite when both the renderer and the sprite are there.</summary>
    public void SetSprite_Func(Sprite? _sprite)
    {
        if (spriteRenderer != null && _sprite != null) spriteRenderer.Sprite = _sprite;
    }

    /// <summary>Back to its template's sprite, so the next user never shows this one's.</summary>
    public override void Deactivate_Func(bool _shouldReturnToPool, bool _isInit)
    {
        if (!_isInit && spriteRenderer != null) spriteRenderer.Sprite = templateSprite;
        base.Deactivate_Func(_shouldReturnToPool, _isInit);
    }

    /// <summary>A view from the pool showing the row's sprite; a name the table does not know keeps the view's.</summary>
    public static new ProjectileView_Sprite_Script? AttachFromModuleData_Func(Projectile_Script _projectile, IProjectileModuleData _data)
    {
        var view = SpawnNamed_Func<ProjectileView_Sprite_Script>(GetStaticPoolingKey);
        view?.SetSprite_Func(Velmora.FrameWork.DataBase_Manager.Instance?.GetProjectileModule_C?.GetSprite_Func(_data.GetString_Func(Param_SpriteName)));
        return view;
    }
}
