using System.Numerics;
using Platform;
using Velmora.ExternalAsset.Skeleton_CSystem;
using Velmora;

/// <summary>
/// The skeletal body every battle character wears, heroes and monsters alike, pooled under one key. It plays
/// the character's animations by name, turns the skeleton's fire event into the owner's fire callback, reports
/// finished animations, flashes on hits, mirrors itself and keeps its depth in step with its height on screen,
/// so characters lower on the screen are drawn in front.
/// </summary>
public partial class CharacterView_Script : Component, IPooler
{
    public const string PoolingKeyStr = "CharacterView";
    public const string FireEvtStr = "FireEvt";
    public const string FireBoneStr = "FireBone";
    const float HitFlashSec = 0.1f;
    const float DepthPerHeight = 0.01f;

    /// <summary>The character's animations; the skeleton names its animations exactly so.</summary>
    public enum AniType
    {
        None = 0,
        Idle = 1,
        Attack = 2,
        Hit = 3,
        Victory = 4,
        Defeat = 5,
        Die = 6,
        Walk = 7,
    }

    /// <summary>The owner of a view, as the view sees it.</summary>
    public interface ICharView
    {
        float GetAniSpeed { get; }
    }

    // Indexed by the AniType value, so playing a type by name allocates nothing.
    static readonly string[] aniNameArr = ["None", "Idle", "Attack", "Hit", "Victory", "Defeat", "Die", "Walk"];

    /// <summary>The character's skeleton, set in the template.</summary>
    public SkeletonController_Ingame? skeletonController;

    ICharView? iCharView;
    Action? onFireEvt;
    Action<AniType>? onAniDone;
    readonly StepRoutine setLayerCorData;
    Action<string>? callEvtDel, aniDoneDel, backToIdleDel;
    float lastPosY;

    public CharacterView_Script() => setLayerCorData = new StepRoutine(SetLayer_Cor);

    SkeletonController_Ingame Controller =>
        skeletonController ?? throw new InvalidOperationException($"character view '{Name}' has no skeleton controller");

    public void InitializedByPoolingSystem()
    {
        callEvtDel = CallDel_CallEvt_Func;
        aniDoneDel = CallDel_AniDone_Func;
        backToIdleDel = _ => OnPlayAni_Func(AniType.Idle, true);
        Controller.Init_Func();
    }

    /// <summary>
    /// Shows the view with the skeleton and the owner's callbacks and starts it idling; completions are reported
    /// only when <paramref name="_onAniDone"/> is given.
    /// </summary>
    public void Activate_Func(ICharView? _iCharView, SkeletonAsset? _skeletonAsset, Action? _onFireEvt, Action<AniType>? _onAniDone)
    {
        SceneObject.SetActive(true);
        var controller = Controller;
        controller.Activate_Func(_skeletonAsset?.GetData());
        iCharView = _iCharView;
        onFireEvt = _onFireEvt;
        onAniDone = _onAniDone;
        controller.Subscribe_AniEvt_Func(callEvtDel!);
        if (_onAniDone != null) controller.Subscribe_AniComplete_Func(aniDoneDel!);
        OnPlayAni_Func(AniType.Idle);
        setLayerCorData.Start_Func();
    }

    /// <summary>
    /// Plays the animation on track 0 at the owner's speed. Idle, Victory and Defeat always loop; an Attack or a
    /// Hit played without a done callback goes back to a looping Idle when it finishes.
    /// </summary>
    public void OnPlayAni_Func(AniType _aniType, bool _isLoop = false, Action<string>? _onAniDoneDel = null)
    {
        bool isLoop = _isLoop || _aniType is AniType.Idle or AniType.Victory or AniType.Defeat;
        if (_onAniDoneDel == null && _aniType is AniType.Attack or AniType.Hit) _onAniDoneDel = backToIdleDel;
        Controller.PlayAni_Func(GetAniName(_aniType), isLoop, iCharView?.GetAniSpeed ?? 1f, 0, _onAniDoneDel);
    }

    public AniType GetCurrentAniType => ToAniType(Controller.GetCurrentAniStr_Func());

    public void CallDel_CallEvt_Func(string _eventName)
    {
        if (_eventName == FireEvtStr) onFireEvt?.Invoke();
    }

    public void CallDel_AniDone_Func(string _aniName) => onAniDone?.Invoke(ToAniType(_aniName));

    public Vector2 GetFireBonePosition_Func() => Controller.GetBonePos_Func(FireBoneStr);

    /// <summary>Flashes the skeleton in the monster table's hit colour for a tenth of a second.</summary>
    public void OnHitFlash_Func()
    {
        var color = global::DataBase_Manager.Instance?.GetMonster?.monsterHitAniColor ?? new Color(1f, 1f, 1f, 0.5f);
        Controller.OnHitFlash_Func(color, HitFlashSec);
    }

    /// <summary>Mirrors the view along x; y and z keep their scale.</summary>
    public void SetFlip_Func(bool _isFlip)
    {
        var scale = Transform.LocalScale;
        float x = MathF.Abs(scale.X);
        Transform.LocalScale = scale with { X = _isFlip ? -x : x };
    }

    public void SetSortingOrder_Func(int _order) => Controller.SetLayer_Func(_order);

    /// <summary>Stops the view and hides it; the owner hands it back to its pool.</summary>
    public void Deactivate_Func(bool _isInit = false)
    {
        if (!_isInit) Controller.Unsubscribe_AniEvt_Func(callEvtDel!);
        setLayerCorData.Stop_Func();
        SceneObject.SetActive(false);
    }

    bool SetLayer_Cor(bool _isFirst)
    {
        float y = Transform.Position.Y;
        if (_isFirst || !Math_C.IsApproximately_Func(y, lastPosY))
        {
            Transform.Position = Transform.Position with { Z = y * DepthPerHeight };
            lastPosY = y;
        }
        return true;
    }

    static string GetAniName(AniType _aniType)
    {
        int i = (int)_aniType;
        return i >= 0 && i < aniNameArr.Length ? aniNameArr[i] : aniNameArr[0];
    }

    static AniType ToAniType(string? _aniName)
    {
        for (int i = 1; i < aniNameArr.Length; i++)
            if (aniNameArr[i] == _aniName) return (AniType)i;
        return AniType.None;
    }
}
