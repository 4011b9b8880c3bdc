using System.Numerics;
using Platform;
using Velmora;
using Velmora.Projectile;
using Velmora.UI;

/// <summary>
/// The stronghold's tower: a hero without a view that holds hero slot 0 from the first moment of every battle.
/// It shoots at the nearest monster in range of the stronghold, or, while the player holds the pointer on the
/// battlefield, at the held point, with an aim line showing the direction. Every shot lands on a circle around its
/// aim. Its damage grows with the stronghold through the tower base attack of the progression.
/// </summary>
public sealed partial class Tower_Script : Hero_Script
{
    const string CommonHandlerKeyStr = "CommonHandler";
    const string CommonHandlerDamageKeyStr = "CommonHandler_FloatDamage";
    const float AimLineLength = 50f;
    const float MinAimDistance = 1e-5f;

    /// <summary>The muzzle; its world (x, y) is where the shells leave.</summary>
    public Transform? firePosTrf;
    /// <summary>The aim line: point 0 the fire position, point 1 the aim direction times 50 (world space).</summary>
    public LineRenderer? lineRenderer;
    /// <summary>While set, the tower does not fire.</summary>
    public bool isShotStop;
    /// <summary>Radius of the circle around the aim point on which each shot lands.</summary>
    public float randomAngleRange = 1f;
    bool isManualMode;
    Vector2 manualTargetPos;
    // Whether the attack in progress began at the held point, so its owed shots go there too.
    bool isManualAttack;

    public bool IsManualMode => isManualMode;
    public Vector2 GetManualTargetPos => manualTargetPos;

    public override Vector2 GetFirePos
    {
        get
        {
            if (firePosTrf == null) return base.GetFirePos;
            var pos = firePosTrf.Position;
            return new Vector2(pos.X, pos.Y);
        }
    }

    public override bool IsUseView => false;

    /// <summary>The hero's start-up, then the aim line starts at the muzzle.</summary>
    public override void Init_Func()
    {
        base.Init_Func();
        if (lineRenderer == null) return;
        if (lineRenderer.PositionCount < 2) lineRenderer.PositionCount = 2;
        lineRenderer.SetPosition(0, new Vector3(GetFirePos, 0f));
    }

    /// <summary>The hero's activation, then the tower attack on its fresh caches; the aim line starts hidden.</summary>
    public override void Activate_Func(HeroType _heroType, Vector2 _spawnPos, bool _isUnlockSlot)
    {
        base.Activate_Func(_heroType, _spawnPos, _isUnlockSlot);
        ApplyTowerAttackBonus_Func();
        SetLineVisible_Func(false);
    }

    /// <summary>
    /// Adds the progression's tower base attack to the damage of the first CommonHandler cache of the tower
    /// projectile's module group; without one nothing changes. Runs on the tower's own copy of its caches.
    /// </summary>
    public void ApplyTowerAttackBonus_Func()
    {
        if (projectileData == null || OutgameLink.Progression is not { } progression) return;
        int bonus = progression.GetTowerBaseAttack_Func();
        if (!cachedModules.TryGetProjectileModuleData_Func(projectileData.projectileModuleGroupID, out var list)) return;
        foreach (var module in list)
        {
            if (module is not ProjectileModuleCacheData cache || cache.GetModuleType != ProjectileModuleType.Handler
                || cache.GetModuleKey != CommonHandlerKeyStr) continue;
            cache.AddFloatParam_Func(CommonHandlerDamageKeyStr, bonus);
            return;
        }
    }

    /// <summary>Ends manual aiming and hides the aim line.</summary>
    public void OnManualMode_Func()
    {
        isManualMode = false;
        SetLineVisible_Func(false);
    }

    /// <summary>Hides the aim line and ends manual aiming, then the hero's deactivation.</summary>
    public override void Deactivate_Func(bool _isInit)
    {
        OnManualMode_Func();
        isManualAttack = false;
        base.Deactivate_Func(_isInit);
    }

    void SetLineVisible_Func(bool _isVisible)
    {
        if (lineRenderer != null) lineRenderer.Enabled = _isVisible;
    }

    // Once a frame during a running, unpaused battle: a pointer held on the field (not over UI) aims the tower
    // there and shows the line; its release ends the aim. A pointer held over UI changes nothing.
    protected override void Update()
    {
        if (IngameSystem_Manager.Instance is not { IsActive: true, IsPaused: false }) return;
        if (Input.PointerDown)
        {
            if (IsPointerOverUI || CameraSystem_Manager.Instance is not { } camera) return;
            manualTargetPos = camera.GetWorldPosByMousePos_Func();
            isManualMode = true;
            var offset = manualTargetPos - GetFirePos;
            float distance = offset.Length();
            var dir = distance <= MinAimDistance ? Vector2.Zero : offset / distance;
            if (lineRenderer != null && lineRenderer.PositionCount >= 2) lineRenderer.SetPosition(1, new Vector3(dir * AimLineLength, 0f));
            SetLineVisible_Func(true);
        }
        else if (Input.PointerReleased) OnManualMode_Func();
    }

    static bool IsPointerOverUI => UI_MainCanvas_Manager.Instance?.GetEventSystem is { IsPointerOverUI: true };
}
