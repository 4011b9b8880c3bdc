using System.Numerics;
using Platform;
using Velmora.Sound;

namespace Velmora.Effect;

/// <summary>
/// A pooled visual effect: placed at a point or on a target, it plays its elements, optionally a sound effect
/// and a camera shake, and goes back to its pool when its kind says it is done. A live effect (activated and
/// not yet deactivated) is held in <see cref="EffectClassList"/>. An end asked for while the effect is still
/// being activated (its elements done at once, or its watcher finding it hidden) waits until the outermost
/// activation call is complete, so that call never leaves a target, a follow routine or a watcher on a
/// pooled object.
/// </summary>
public abstract partial class Effect_Script : Component, IPooler, IPoolerWithKey
{
    public enum EffectActivateType
    {
        None = 0,
        Timer = 1,
        OneShot = 2,
        WaitCall = 3,
    }

    public enum TargetType
    {
        None = 0,
        Bone = 1,
        Transform = 2,
    }

    public enum FollowType
    {
        None = 0,
        Pos = 1,
        Rot = 2,
        Dir = 3,
    }

    /// <summary>Which bone of a bone target an effect sits on; what a bone type means is the target's choice.</summary>
    public enum BoneType
    {
        None = 0,
    }

    /// <summary>Whatever an effect can sit on (characters).</summary>
    public interface ITargetByEffect
    {
        /// <summary>The bone's world position.</summary>
        Vector2 GetBonePos_Func(BoneType _boneType);
        /// <summary>The target's base position.</summary>
        Vector2 GetPos_Func();
        /// <summary>The bone's world rotation in degrees.</summary>
        float GetBoneRot_Func(BoneType _boneType);
        /// <summary>True when the target faces right (positive x).</summary>
        bool GetLookDir_Func();
    }

    static readonly List<Effect_Script> effectClassList = new();

    public EffectKey effectType;
    /// <summary>The position setter that places the effect (required).</summary>
    public Effect_SetPos_Script? setPosClass;
    public Effect_Element_Script[] elementClassArr = [];
    public BoneType boneType;
    /// <summary>Added to the target position when placing on a target.</summary>
    public Vector2 offsetPos;
    public bool isFollowPos, isFollowRot, isFollowLookDir;
    /// <summary>The set-parent flag handed to the pool on despawn.</summary>
    public bool isPoolDespawn_NotSetParent = true;
    /// <summary>Run the watcher that deactivates the effect once its object is hidden.</summary>
    public bool isSelfDeactivate = true;
    public SfxType sfxType;
    /// <summary>The camera shake played on activation; negative means none.</summary>
    public int cameraShakeID = -1;

    ITargetByEffect? iTarget;
    Transform? targetTrf;
    readonly StepRoutine selfDeactivateCorData;
    Action<Effect_Element_Script>? elementPlayDoneDel;
    bool isLive;
    // Counts activations, so a follow routine of an earlier activation ends even when the effect went live again.
    int activationNum;
    int activatingDepth;
    bool isEndRequested;

    /// <summary>The live effects, without duplicates.</summary>
    public static IReadOnlyList<Effect_Script> EffectClassList => effectClassList;

    public EffectKey EffectType => effectType;
    public BoneType GetSpawnBoneType => boneType;
    public ITargetByEffect? GetTarget => iTarget;
    public Transform? GetTargetTrf => targetTrf;

    /// <summary>Activated and not yet deactivated.</summary>
    public bool IsLive => isLive;

    protected Effect_Script() => selfDeactivateCorData = new StepRoutine(SelfDeactivate_Cor);

    public virtual string GetPoolingKey => effectType.GetPoolingKey();

    public abstract EffectActivateType GetEffectActivateType { get; }

    public void InitializedByPoolingSystem() => Init_Func();

    /// <summary>Wires the elements' done reports to this effect and leaves the object inactive, untouched by pool and list.</summary>
    public virtual void Init_Func()
    {
        if (setPosClass == null) throw new InvalidOperationException($"effect '{Name}' ({effectType}) has no position setter");
        elementPlayDoneDel ??= ElementPlayDone_Func;
        foreach (var element in elementClassArr) element.Init_Func(elementPlayDoneDel);
        Deactivate_Func(true, false, false);
    }

    /// <summary>Goes live: shows the object, plays the elements, the sound effect and the shake, and starts the watcher.</summary>
    public virtual void ActivateDone_Func()
    {
        BeginActivation();
        try
        {
            isLive = true;
            activationNum++;
            SceneObject.SetActive(true);
            foreach (var element in elementClassArr) element.Activate_Func();
            if (sfxType != SfxType.None) Velmora.FrameWork.SoundSystem_Manager.Instance?.PlaySfx_Func(sfxType);
            if (!effectClassList.Contains(this)) effectClassList.Add(this);
            if (isSelfDeactivate) selfDeactivateCorData.Start_Func();
            if (cameraShakeID >= 0) Velmora.CameraSystem_Manager.Instance?.OnShake_Func(cameraShakeID);
        }
        finally { EndActivation(); }
    }

    /// <summary>Called by an element that reports done; the kind decides whether that ends the effect.</summary>
    public virtual void ElementPlayDone_Func(Effect_Element_Script _element) { }

    /// <summary>
    /// Stops the elements and forgets the target; unless <paramref name="_isInit"/>, hands the effect back to
    /// its pool (when <paramref name="_isPoolDespawn"/>) and takes it out of the live list (when
    /// <paramref name="_isOutList"/>); then stops the watcher and hides the object.
    /// </summary>
    public virtual void Deactivate_Func(bool _isInit, bool _isOutList, bool _isPoolDespawn)
    {
        isLive = false;
        isEndRequested = false;
        foreach (var element in elementClassArr) element.Deactivate_Func();
        iTarget = null;
        targetTrf = null;
        if (!_isInit)
        {
            if (_isPoolDespawn) Velmora.FrameWork.PoolingSystem_Manager.Instance?.Despawn_Func(GetPoolingKey, this, isPoolDespawn_NotSetParent);
            if (_isOutList) effectClassList.Remove(this);
        }
        if (isSelfDeactivate) selfDeactivateCorData.Stop_Func();
        SceneObject.SetActive(false);
    }

    /// <summary>Ends the effect (back to its pool, out of the list), or, while it is being activated, once that activation is complete.</summary>
    protected void End_Func()
    {
        if (activatingDepth > 0) isEndRequested = true;
        else Deactivate_Func(false, true, true);
    }

    void BeginActivation() => activatingDepth++;

    void EndActivation()
    {
        if (--activatingDepth > 0 || !isEndRequested) return;
        isEndRequested = false;
        Deactivate_Func(false, true, true);
    }

    public void SetPos_Func(Vector2 _pos, Vector2 _layerPos) => setPosClass!.SetPos_Func(_pos, _layerPos);

    public void SetScale_Func(float _scale) => Transform.LocalScale = new Vector3(_scale, _scale, _scale);

    public void SetScale_Func(Vector3 _scale) => Transform.LocalScale = _scale;

    public Vector3 GetScale_Func() => Transform.LocalScale;

    public float GetPosY_Func() => Transform.Position.Y;

    /// <summary>Gives each element the order of the layer plus its offset; an inactive effect is left alone.</summary>
    public void SetSortingOrder_Func(int _layer)
    {
        if (!SceneObject.ActiveSelf) return;
        foreach (var element in elementClassArr) element.SetSortingOrder_Func(_layer);
    }

    // The watcher's step, now and then every frame; false ends it. It runs on the shared routine host, so it
    // still sees the effect once the effect's own object is hidden.
    bool SelfDeactivate_Cor(bool _isFirst)
    {
        if (IsDestroyed || SceneObject.IsDestroyed)
        {
            if (Velmora.FrameWork.GameSystem_Manager.Instance != null) effectClassList.Remove(this);
            return false;
        }
        if (!SceneObject.ActiveInHierarchy)
        {
            End_Func();
            return false;
        }
        return true;
    }

    internal static void ResetForTests() => effectClassList.Clear();
}
