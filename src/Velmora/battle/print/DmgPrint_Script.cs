using System.Numerics;
using Platform;
using Velmora;

/// <summary>
/// A floating number or text over the battle, pooled under "DamageText": it appears at a random point near
/// where it is asked for and plays the clip of its print type. It goes back to its pool on the clip's end
/// event, and at the clip's end at the latest, so a clip without the event never keeps a print out of its
/// pool. A type without a clip of its own plays the NormalDmg clip.
/// </summary>
public partial class DmgPrint_Script : Component, IPooler
{
    public const string PoolingKeyStr = "DamageText";
    public const string AniEvtFuncNameStr = nameof(CallAni_Func);
    const float SpreadRadius = 0.5f;

    /// <summary>The floating texts as the battle's link hands them out.</summary>
    public static readonly IDamagePrint Printer = new PrintLink();

    public Animation? anim;
    public TextRenderer? text;
    public Dictionary<DmgPrintType, AnimationClip> dmgPrintTypeToClipDic = new();
    public DmgPrintType dmgPrintType;

    readonly StepRoutine returnCorData;
    float clipLength, elapsedSec;
    bool isLive;

    static DmgPrint_Script() =>
        AnimationEvents.Register<DmgPrint_Script>(AniEvtFuncNameStr, static (print, _) => print.CallAni_Func());

    public DmgPrint_Script() => returnCorData = new StepRoutine(Return_Cor);

    public bool IsLive => isLive;

    public void InitializedByPoolingSystem() => SceneObject.SetActive(false);

    /// <summary>Shows the text as a print of the type near the position; nothing when there is no print pool.</summary>
    public static void Activate_Func(Vector3 _pos, string _content, DmgPrintType _type)
    {
        var print = Velmora.FrameWork.PoolingSystem_Manager.Instance?.Spawn_Func<DmgPrint_Script>(PoolingKeyStr);
        print?.Show(_pos, _content, _type);
    }

    void Show(Vector3 _pos, string _content, DmgPrintType _type)
    {
        // A uniform point of the disc: the radius grows with the square root of a uniform draw.
        float radius = SpreadRadius * MathF.Sqrt(Random_C.GetValue);
        float angle = Random_C.Random_Func(0f, MathF.Tau);
        Transform.Position = new Vector3(_pos.X + radius * MathF.Cos(angle), _pos.Y + radius * MathF.Sin(angle), 0f);
        dmgPrintType = _type;
        isLive = true;
        SceneObject.SetActive(true);
        if (text != null) text.Text = _content;
        var clip = GetClip(_type);
        if (anim != null && clip != null) Velmora_Library.Play_Func(anim, clip);
        clipLength = clip?.Length ?? 0f;
        returnCorData.Start_Func();
    }

    AnimationClip? GetClip(DmgPrintType _type) =>
        dmgPrintTypeToClipDic.GetValueOrDefault(_type) ?? dmgPrintTypeToClipDic.GetValueOrDefault(DmgPrintType.NormalDmg);

    /// <summary>The clip's end event: the print hides and goes back to its pool.</summary>
    public void CallAni_Func()
    {
        if (!isLive) return;
        isLive = false;
        returnCorData.Stop_Func();
        anim?.Stop();
        SceneObject.SetActive(false);
        Velmora.FrameWork.PoolingSystem_Manager.Instance?.Despawn_Func(PoolingKeyStr, this, true);
    }

    bool Return_Cor(bool _isFirst)
    {
        // The clip's own time: scaled game time from the frame after the start.
        if (_isFirst)
        {
            elapsedSec = 0f;
            return true;
        }
        elapsedSec += Engine.Running.Time.DeltaTime;
        if (elapsedSec < clipLength) return true;
        CallAni_Func();
        return false;
    }

    sealed class PrintLink : IDamagePrint
    {
        public void Activate_Func(Vector3 _position, string _text, DmgPrintType _printType) =>
            DmgPrint_Script.Activate_Func(_position, _text, _printType);
    }
}
