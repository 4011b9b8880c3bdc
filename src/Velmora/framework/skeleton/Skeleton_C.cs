using Platform;

namespace Velmora.ExternalAsset.Skeleton_CSystem;

/// <summary>The shared fill-shader handles and small helpers over skeletons.</summary>
public static class Skeleton_C
{
    /// <summary>Where a bone's position is measured.</summary>
    public enum BonePosType
    {
        World = 0,
        Local = 1,
        Skeleton = 2,
    }

    public const string FillColorID = "_FillColor";
    public const string FillPhaseID = "_FillPhase";

    public static readonly MaterialKind TintShader = SkeletonShaders.Find(SkeletonShaders.Tint)
        ?? throw new InvalidOperationException("the skeleton tint shader is missing");
    public static readonly MaterialKind FillShader = SkeletonShaders.Find(SkeletonShaders.Fill)
        ?? throw new InvalidOperationException("the skeleton fill shader is missing");

    /// <summary>The fill material shared by every skeleton.</summary>
    public static MaterialKind GetFillMat => FillShader;

    public static void SetSkeletonSlotColor_Func(Skeleton _skeleton, string _slotName, Color _color) =>
        _skeleton.SetSlotColor(_slotName, _color);

    public static void SetSkeletonSlotAttach_Func(Skeleton _skeleton, string _slotName, string _attachmentName) =>
        _skeleton.SetAttachment(_slotName, _attachmentName);

    /// <summary>Plays <paramref name="_playAni"/> once on track 0, then <paramref name="_nextAni"/> looping.</summary>
    public static void SetAni_Func(SkeletonGraphic _skeletonGraphic, string _playAni, string _nextAni)
    {
        var state = _skeletonGraphic.State ?? throw new InvalidOperationException($"{_skeletonGraphic} has no skeleton data");
        state.SetAnimation(0, _playAni, false);
        state.AddAnimation(0, _nextAni, true, 0f);
    }
}
